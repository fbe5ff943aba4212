namespace Kolbi.App;

/// <summary>
/// The hub of the main scene. It owns the player record, and features reach each other through its references; each
/// feature declares its own in a part of this class that lies in the feature's folder.
/// </summary>
public sealed partial class GameManager : Component
{
    public PlayerData playerData = new();
    public MoodReply moodReply = new();
    public MainMenuControll mainMenuControll = null!;
    public SpinnerController spinnerController = null!;
    public CheckScreenSizeCanvasScalar canvasScalar = null!;
    public BackAndorid backAndorid = null!;
    public SwipeDetection swipeDetection = null!;

    /// <summary>The busy overlay. A screen spawns it while its request runs and destroys the copy in the reply handler.</summary>
    public Template LoadScreen = new(Ui.BusyOverlay);
    public Template<LoadingUIManager> loadingUI = new(Ui.BusyOverlay);

    /// <summary>In front of every screen and popup.</summary>
    public Node PopLoadScreen = null!;

    /// <summary>The hub's own copy of the overlay.</summary>
    public Node? LoadScreenObj;

    /// <summary>Null before the main scene and after logout; code that also runs there asks <see cref="Exists"/>.</summary>
    public static GameManager instance => Runtime.Current.Services.Find<GameManager>()!;

    public static bool Exists => Runtime.Current.Services.Find<GameManager>() is not null;

    /// <summary>Covers the whole scene until the returned overlay is destroyed.</summary>
    public Node ShowBusy() => LoadScreen.Spawn(PopLoadScreen);

    public void GiveReward(
        string _packgetName, int _total, TypeReward _typeReward, Action<bool>? isDone = null, Action? onRefused = null) =>
        apiManager.plusTokenHeartAcc(BusyUntil(isDone), _packgetName, _total, _typeReward, onRefused);

    public void GiveRewardCustom(
        CustomRewardListItems customRewardListItems, Action<bool>? isDone = null, Action? onRefused = null) =>
        apiManager.plusCustom(customRewardListItems, BusyUntil(isDone), onRefused);

    public _NameSound GetRandomTalkState(_NameSound[] _NameSounds) => _NameSounds[Random.Next(_NameSounds.Length)];

    public string GetDeviceLanguage() => LocalizationManager.GetDeviceLanguage();

    public void DestoryAllContent(Node _Content) => _Content.DestroyChildren();

    public Routine ResetAllPlayerUI()
    {
        yield return Wait.EndOfFrame;
    }

    /// <summary>Escapes a text for a place inside a JSON string.</summary>
    public static string ConvertToJsonString(string input) => input
        .Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("'", "\\'")
        .Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t");

    private Action<bool> BusyUntil(Action<bool>? isDone)
    {
        var overlay = LoadScreenObj = ShowBusy();
        return granted =>
        {
            overlay.Destroy();
            isDone?.Invoke(granted);
        };
    }
}
