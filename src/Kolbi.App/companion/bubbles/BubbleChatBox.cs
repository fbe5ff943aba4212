namespace Kolbi.App;

/// <summary>One line of a conversation. Callers add the speaker's name.</summary>
public sealed class BubbleChatBox : Component
{
    /// <summary>Stands in a bubble until its answer comes.</summary>
    public const string Waiting = "...";

    private const int UnitsPerLine = 27;
    private const int SpareLines = 3;

    public Node TextContenter = null!;
    public Label TmText = null!;
    public Label subText = null!;

    /// <summary>The buttons that work on the line, which a waiting bubble does not offer.</summary>
    public Node? Actions;

    private float? templateHeight;

    /// <summary>
    /// The height set here is an estimate from the text's length; the layout then fits the box to the text itself.
    /// </summary>
    public void SetBubbleText(string textAi)
    {
        TmText.Text = textAi;
        Actions?.Active = textAi != Waiting;
        templateHeight ??= TextContenter.SizeDelta.Y;
        var height = templateHeight.Value * (TmText.Text.Length / UnitsPerLine + SpareLines);
        if (height > 0)
            TextContenter.SizeDelta = TextContenter.SizeDelta with { Y = height };
    }

    public void SetBubbleAdsText(string mainText, string secondText)
    {
        TmText.Text = mainText;
        subText.Text = secondText;
    }

    public void OpenReport()
    {
        Hub.redLineSwitchChat.Content = TmText;
        Hub.redLineSwitchChatObj.Show();
    }
}
