/*
 * Chooses and plays the room's animation by outfit and hour, and dresses the figure and the room.
 * SetUpRoomAgain waits for the world clock and runs SetAnimationRoom, which waits for the hub to
 * load, calls ShowRoom and restarts the idle cycle.
 */
namespace Kolbi.App;

public sealed partial class MainMenuControll
{
    public SkeletonView KolbiMain = null!;
    public SkeletonView LightRoom = null!;
    public SkeletonView BGRoom = null!;

    /// <summary>The room's animation and its light's, if it has one, for an outfit.</summary>
    public static (string Room, string? Light) RoomFor(string? outfit, bool isDay) => (outfit, isDay) switch
    {
        ("Summer_Outfits", true) => ("Summer_Morning", "MorningLight"),
        ("Summer_Outfits", false) => ("Summer_Evening", null),
        ("Chirstmas_Outfits", true) => ("MorningChristmas", "ChrismasLight"),
        ("Chirstmas_Outfits", false) => ("NightChristmas", "ChrismasLight"),
        (_, true) => ("Morning2", "MorningLight"),
        (_, false) => ("Night2", null),
    };

    /// <summary>A loop that is already playing is not started again.</summary>
    public static void ShowRoom(SkeletonView roomView, SkeletonView lightView, string? outfit, bool isDay)
    {
        // A null or unlisted outfit gets the plain room: at night that is Night2 without a light,
        // so the light view is switched off below.
        var (room, light) = RoomFor(outfit, isDay);
        KeepLooping(roomView, room);
        lightView.Node.Active = light is not null;
        if (light is not null)
            KeepLooping(lightView, light);
    }

    public bool isDay() => IsDayAt(WorldTimeAPI.Instance.GetCurrentDateTime().Hour);

    /// <summary>
    /// Six is included and eighteen is not: hours 6 and 17 are day, 5 and 18 are night.
    /// </summary>
    public static bool IsDayAt(int hour) => hour is >= 6 and < 18;

    public void UpdateSkin()
    {
        Hub.apiManager.Dress(KolbiMain);
        setSkin();
    }

    public void setSkin() => Hub.apiManager.Dress(BGRoom);

    public Routine SetAnimationRoom(bool isDay)
    {
        // The lines below read player data, so they must not run before the hub has loaded.
        yield return Wait.Until(() => GameManager.Exists && Hub.Loaded);
        invController.CheckRed(true);
        ShowRoom(BGRoom, LightRoom, Hub.playerData.skinManager.Outfits, isDay);
        StartIdleCycle();
    }

    private Routine SetUpRoomAgain()
    {
        // isDay() reads the clock's Instance as soon as the next line is evaluated, so the wait
        // has to come first.
        yield return Wait.Until(() => WorldTimeAPI.Instance is not null);
        yield return Wait.For(SetAnimationRoom(isDay()));
        if (OnStartSetName)
            PlayerName.Text = Hub.playerData.personalData.PlayerName ?? "";
    }

    /// <summary>
    /// Returns the running entry when the name matches. The pat calls this in every frame, and
    /// starting the loop anew each time would hold it at its beginning.
    /// </summary>
    private static TrackEntry KeepLooping(SkeletonView view, string animation) =>
        view.Skeleton.Current() is { } playing && playing.AnimationName == animation
            ? playing
            : view.Skeleton.Play(animation, loop: true);
}
