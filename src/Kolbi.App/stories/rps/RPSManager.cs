/*
 * Holds the round logic that both kinds of opponent share. A tap reaches StartRound, which locks
 * the buttons, draws the opponent's move and starts the routine it was given. That routine calls
 * EndRound, which counts the round and opens the round popup; closing the popup calls CheckWin,
 * which ends the day after the third decided round. The counts are kept in Today, part of the
 * player's data, and isDoAnim is true from StartRound to EndRound.
 */
namespace Kolbi.App;

/// <summary>The day's three decided rounds of rock-paper-scissors. It shows rewards; the server grants them.</summary>
public sealed partial class RPSManager : Component
{
    private const float Dimmed = 0.5f;

    public WinStateController win = null!;
    public Button R = null!;
    public Button S = null!;
    public Button P = null!;

    /// <summary>A round is playing.</summary>
    public bool isDoAnim;

    /// <summary>The filmed opponent plays in Kolbi's place.</summary>
    public bool isVemra;

    public Button BackButton = null!;
    public Node PopupResult = null!;
    public Label RoundText = null!;
    public Label ResultText = null!;
    public Label RoundTextTop = null!;
    public Label ResultTextTop = null!;
    public Image PlayerHand = null!;
    public Image OpponentHand = null!;
    public Label Prompt = null!;

    /// <summary>Places in <see cref="SoundManager.SFXList"/>.</summary>
    private enum Effect
    {
        /// <summary>
        /// The position is the number given to PlaySFX, Move being 0 and DayLost 5, so a member put
        /// in between would shift the sounds after it.
        /// </summary>
        Move,
        Tie,
        RoundWon,
        DayWon,
        RoundLost,
        DayLost,
    }

    private static MinigameRPS Today => Hub.playerData.minigame.minigameRPS;

    public static Sprite HandOf(RPS move) => Sprite.Load($"art/games/moves/{move}.svg");

    public void SetButtonColors(float r, float g, float b, float a)
    {
        foreach (var move in Enum.GetValues<RPS>())
            ImageOf(move).Color = new Color(r, g, b, a);
    }

    /// <summary>Ends the day's game once its rounds are decided.</summary>
    public void CheckWin()
    {
        // Ties are not in TotalPlay, so a day can take more than three rounds. The playable flag
        // keeps the day from being ended twice.
        if (Today is { TotalPlay: RpsRules.RoundsADay, playable: true })
        {
            // Two wins out of three take the day.
            var won = Today.WinCount > 1;
            Play(won ? Effect.DayWon : Effect.DayLost);
            win.Node.Show();
            win.SetWinState(
                Texts.Get(won ? "Rps_Win_Message" : "Rps_Lose_Message"),
                Texts.Get(won ? "Rps_Win_Received" : "Rps_Lose_Received"),
                won ? 30 : 5, won, ShareType.RPS, 0);
            Hub.apiManager.SentDailyyingchub(won ? "0" : "1", () => WarningBoxes.Show("Rps_NotCounted"));
            Hub.apiManager.ReduceMadPoint(50);
            // From here OnUpdate keeps the hands disabled and dimmed. DrawHeader comes after it,
            // so that the prompt changes too.
            Today.playable = false;
            Today.LastDay = WorldTimeAPI.Instance.GetCurrentDateTime();
            DrawHeader();
        }
        // Runs on every call, so the count is also saved after a round that does not end the day.
        Hub.Save();
    }

    protected override void OnShow()
    {
        if (isVemra)
            Vplayer.Play(vemRaIdle, loop: true);
        else
            StartRoutine(SetAnimationIdle());
        Hub.apiManager.Dress(kolbi);
        DrawHeader();
        Hub.trackingEventManager.EnterMinigameEvent();
    }

    protected override void OnUpdate()
    {
        R.Interactable = P.Interactable = S.Interactable = !isDoAnim && Today.playable;
        // During a round the colours set by StartRound have to stay, so the shading below is
        // skipped.
        if (isDoAnim)
            return;

        var shade = Today.playable ? 1 : Dimmed;
        SetButtonColors(shade, shade, shade, 1);
    }

    /// <summary>
    /// Leaving in the middle of a round means EndRound does not run, so its clean-up is repeated
    /// here; with isDoAnim still true, StartRound would refuse every later tap. Removing a handler
    /// that was not added does nothing.
    /// </summary>
    protected override void OnHide()
    {
        Vplayer.Ended -= OnVideoEnd;
        Vplayer.Stop();
        isDoAnim = isVemraPlayAnim = false;
        BackButton.Interactable = true;
    }

    private static void Play(Effect effect) => Hub.soundManager.PlaySFX((int)effect);

    private Button ButtonOf(RPS move) => move switch { RPS.Rock => R, RPS.Paper => P, _ => S };

    private Image ImageOf(RPS move) => ButtonOf(move).Node.Require<Image>();

    /// <summary>
    /// Both opponents' rounds start here; the round parameter is what differs. It takes the
    /// opponent's move first and the player's second. Both are RPS values, so swapping them would
    /// compile and turn wins into losses.
    /// </summary>
    private void StartRound(string move, Func<RPS, RPS, Routine> round)
    {
        if (isDoAnim)
            return;

        // A random 0.7 draws Rock, 0.5 Paper and 0.2 Scissors.
        var (player, opponent) = (RpsRules.Parse(move), RpsRules.Draw(Random.NextDouble()));
        SetButtonColors(Dimmed, Dimmed, Dimmed, 1);
        R.Interactable = P.Interactable = S.Interactable = false;

        // The chosen hand stands out from the two that fade.
        (ImageOf(player).Color, ButtonOf(player).Node.Opacity) = (Color.White, 1);
        (PlayerHand.Sprite, OpponentHand.Sprite) = (HandOf(player), HandOf(opponent));
        (isDoAnim, BackButton.Interactable) = (true, false);
        StartRoutine(round(opponent, player));
    }

    /// <summary>
    /// Called once the opponent's move has been shown. With one round won, a loss makes TotalPlay 2
    /// and leaves WinCount at 1; a tie changes neither and leaves the round text empty.
    /// </summary>
    private void EndRound(RoundOutcome outcome)
    {
        var (effect, resultKey) = outcome switch
        {
            RoundOutcome.Won => (Effect.RoundWon, "Rps_Win"),
            RoundOutcome.Lost => (Effect.RoundLost, "Rps_Lose"),
            _ => (Effect.Tie, "Rps_Even"),
        };
        Play(effect);
        if (outcome == RoundOutcome.Won)
            Today.WinCount++;
        if (outcome != RoundOutcome.Tie)
            Today.TotalPlay++;

        // Comes after the counting above, so the number shown includes the round just played.
        RoundText.Text = outcome == RoundOutcome.Tie ? "" : Texts.Get("Rps_Round", Today.TotalPlay);
        ResultText.Text = Texts.Get(resultKey);
        PopupResult.Show();
        DrawHeader();
        (isDoAnim, BackButton.Interactable) = (false, true);
    }

    /// <summary>
    /// Draws from Today, so it has to be called again after the counts or playable change.
    /// </summary>
    private void DrawHeader()
    {
        RoundTextTop.Text = $"{Today.TotalPlay}/{RpsRules.RoundsADay}";
        ResultTextTop.Text = $"{Texts.Get("Rps_Win")} {Today.WinCount}";
        Prompt.Text = Texts.Get(Today.playable ? "Rps_Choose" : "Rps_Finished");
    }
}
