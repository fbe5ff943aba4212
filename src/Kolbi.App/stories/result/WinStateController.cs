/*
 * Writes a finished game's result into the popup: texts, rewards, a picture or an animated figure,
 * the share button and a winning sound. SetWinState is the short form of SetWinStatex, which does
 * the work and can be called again on a popup that is kept. Each fill stops the figure of the one
 * before. Hiding stops it too, and destroys the popup unless notDestroy is set.
 */
using System.Globalization;

namespace Kolbi.App;

/// <summary>The result popup of every feature. Show it, then fill it with one call. It shows rewards and grants none.</summary>
public sealed partial class WinStateController : Component
{
    private static readonly _NameSound[] WinLines = [_NameSound.Win1, _NameSound.Win2, _NameSound.Win3];

    public SkeletonView KolbiChibi = null!;
    public SkeletonView KolbiChibiLose = null!;
    public TrackEntry? AreaComAnim;
    public bool isWin;

    /// <summary>For a popup that stays in its screen: hiding does not destroy it.</summary>
    public bool notDestroy;

    public Label Topic = null!;
    public Label? SubTopic;
    public Node rpObj = null!;
    public Label RSamount = null!;
    public Node TokenObj = null!;
    public Label? TokenAmount;
    public Node Heart = null!;
    public Label HeartText = null!;
    public Image WinstateDND = null!;

    /// <summary>
    /// Leaves out hearts and chapter, so the heart row is hidden and a figure plays instead of a
    /// chapter picture.
    /// </summary>
    public void SetWinState(
        string _topicText, string _subTopicText, float _amout, bool _isWin, ShareType shareType, int tokenAmount) =>
        SetWinStatex(_topicText, _subTopicText, _amout, _isWin, shareType, 0, tokenAmount, null);

    public void SetWinStatex(
        string _topicText, string _subTopicText, float _amout, bool _isWin, ShareType shareType, int _Heart, int tokenAmount,
        DndChapterData? _dndDetailsChapter)
    {
        isWin = _isWin;
        Topic.Text = _topicText;
        SubTopic?.Text = _subTopicText;
        // A won day of rock-paper-scissors passes 30 points, 0 tokens and 0 hearts, so just the
        // points row shows.
        ShowReward(rpObj, RSamount, _amout);
        ShowReward(TokenObj, TokenAmount, tokenAmount);
        ShowReward(Heart, HeartText, _Heart);

        // Has to come before StartRoutine below, because it stops all the component's routines and
        // hides both figures.
        StopFigure();
        if (_dndDetailsChapter is not null && shareType is ShareType.Dnd or ShareType.Dating)
            WinstateDND.Sprite = _dndDetailsChapter.Winstate;
        if (_dndDetailsChapter is not null && shareType == ShareType.Dnd)
            WinstateDND.Node.Show();
        else
            StartRoutine(SetAnimationChibi());

        OfferShare(shareType);
        if (isWin)
            PlaySoundWin();
    }

    public void PlaySoundWin() => Hub.soundManager.PlaySound(GetRandomWinState());

    /// <summary>
    /// Next leaves out its upper bound, so with three sounds the index runs from 0 to 2.
    /// </summary>
    public _NameSound GetRandomWinState() => WinLines[Random.Next(WinLines.Length)];

    public Routine SetAnimationChibi()
    {
        Log.Info("Down" + isWin);
        KolbiChibi.Node.Active = isWin;
        KolbiChibiLose.Node.Active = !isWin;

        var figure = isWin ? KolbiChibi : KolbiChibiLose;
        // The local holds on to this entrance, so the wait does not depend on what AreaComAnim is
        // set to later.
        var entrance = AreaComAnim = figure.Play("In");
        yield return Wait.Until(() => entrance.IsComplete);

        Log.Info("Down" + isWin);
        // A win settles into a looping idle; a loss plays its entrance again.
        AreaComAnim = isWin ? figure.Play("Idle", loop: true) : figure.Play("In");
    }

    protected override void OnHide()
    {
        StopFigure();
        if (!notDestroy)
            Node.Destroy();
    }

    private void StopFigure()
    {
        StopAllRoutines();
        KolbiChibi.Node.Hide();
        KolbiChibiLose.Node.Hide();
    }

    /// <summary>
    /// The label is written even for zero, when the row is hidden. Active is set both ways, so on a
    /// kept popup a later amount above zero brings the row back.
    /// </summary>
    private static void ShowReward<T>(Node row, Label? label, T amount) where T : INumber<T>
    {
        // Whole amounts are grouped as the balances above them are; points keep their shortest decimal form.
        label?.Text = amount is int whole ? Texts.Amount(whole) : amount.ToString(null, CultureInfo.InvariantCulture);
        row.Active = !T.IsZero(amount);
    }
}
