/*
 * Keeps the home header in step with the player's data: name, rank, level, experience and the two
 * balances. The first show only sets up the season countdown; later ones also set up the room
 * again and run Refresh, which asks for the wallet. The answer reaches ShowWallet, which updates
 * the labels, the stored balances and the reset text, and may start the timer that hides the hint.
 * OnHide drops the language subscription, the hint and that timer.
 */
namespace Kolbi.App;

/// <summary>The home screen: its header and balances. Other features refresh it through the hub.</summary>
public sealed partial class MainMenuControll : Component
{
    private const int SecondsPerDay = 86400;
    private const float RemainingSeconds = 10;

    public Label PlayerName = null!;
    public Label PlayerRank = null!;
    public Label PlayerLevel = null!;
    public Image MainmenuEXPslider = null!;
    public Label TokenText = null!;
    public Label HeartText = null!;

    /// <summary>The time until the token reset, inside <see cref="remainingObj"/>.</summary>
    public Label tokenre = null!;
    public Node remainingObj = null!;

    public bool OnStartSetName;
    public bool is1stStart;
    /// <summary>
    /// True while HideRemaining is waiting, so that further wallet reads do not start a second
    /// timer.
    /// </summary>
    public bool isCooldown;

    private RoutineHandle? cdCoroutine;
    /// <summary>
    /// Null until a wallet has been read; until then the hint cannot be opened and Translate leaves
    /// its text alone.
    /// </summary>
    private int? daysToReset;

    public void ResetPlayerDataMainmenu()
    {
        var player = Hub.playerData.personalData;
        PlayerName.Text = player.PlayerName ?? "";
        PlayerRank.Text = Texts.Get(Hub.GetPlayerRankText());
        PlayerLevel.Text = player.PlayerLevel.ToString();
        MainmenuEXPslider.FillAmount = Hub.GetPlayerCurrentLevelExpForFillamount();
    }

    /// <summary>Reads the wallet again. A failed read leaves the labels and the mirror as they are.</summary>
    public void UpdateUIForHeartAndToken()
    {
        Log.Info("UpdateUIForHeartAndToken");
        Hub.apiManager.GetCurrency(ShowWallet);
    }

    public void AddTokens()
    {
        Hub.trackingEventManager.ClickPlusTokenToGoToShopPageEvent();
        Hub.shopOtp.GotoToken();
    }

    public void AddHearts()
    {
        Hub.trackingEventManager.ClickPlusHeartToGoToShopPageEvent();
        Hub.shopOtp.GotoHeart();
    }

    /// <summary>
    /// An open hint can be closed at any time, but a closed one opens only once the days are known.
    /// </summary>
    public void OnoffRemaining() => remainingObj.Active = !remainingObj.Active && daysToReset is not null;

    protected override void OnStart() => OnStartSetName = true;

    protected override void OnShow()
    {
        LocalizationManager.OnLanguageChanged += Translate;

        // The first time, the hub's start-up does the refreshing.
        if (is1stStart)
        {
            StartRoutine(SetUpRoomAgain());
            StartRoutine(Refresh());
        }
        else
        {
            is1stStart = true;
            ShowSeasonCountdown();
        }
    }

    protected override void OnHide()
    {
        LocalizationManager.OnLanguageChanged -= Translate;
        // Stopping the routine keeps it from reaching its own reset, so without this line no later
        // wallet read could start the timer.
        isCooldown = false;
        remainingObj.Hide();
        cdCoroutine?.Stop();
    }

    private Routine Refresh()
    {
        yield return Wait.Until(() => GameManager.Exists && !string.IsNullOrEmpty(Hub.playerData.personalData.PlayerId));
        UpdateSkin();
        dailyQuest.CheckDailyOtp();
        Translate();
        UpdateUIForHeartAndToken();
        ShowSeasonCountdown();
    }

    public void ShowWallet(Currency? wallet)
    {
        if (wallet is null)
            return;

        var player = Hub.playerData.personalData;
        tokenre.Node.Show();
        // Stores and shows the same clamped number, so a balance of -5 becomes 0 in both places.
        TokenText.Text = Texts.Amount(player.Token = Math.Max(0, wallet.token));
        HeartText.Text = Texts.Amount(player.Heart = Math.Max(0, wallet.heart));
        Hub.shopManager.UpdateCurrencyUI();
        // Only whole days count: 90000 seconds give 1, and 86399 give 0.
        daysToReset = (int)Math.Floor((double)wallet.reTokenIn / SecondsPerDay);
        tokenre.Text = Texts.Get("ResetIn", daysToReset);
        // The answer may arrive after the screen was hidden, and then no timer is started.
        if (!isCooldown && IsShown)
            cdCoroutine = StartRoutine(HideRemaining());
    }

    private Routine HideRemaining()
    {
        isCooldown = true;
        yield return Wait.Seconds(RemainingSeconds);
        remainingObj.Hide();
        isCooldown = false;
    }

    private void Translate()
    {
        if (daysToReset is not null)
            tokenre.Text = Texts.Get("ResetIn", daysToReset);
        // An empty rank label has not been filled yet, so there is nothing to translate.
        if (PlayerRank.Text != "")
            PlayerRank.Text = Texts.Get(Hub.GetPlayerRankText());
    }
}
