/*
 * Fills the page of one past day with its messages, fetched through the GenHistory overload that
 * takes a callback.
 */
namespace Kolbi.App;

public sealed partial class ApiManager
{
    private int historyRequests;

    /// <summary>Draws a day's conversation. A reply that a later request has overtaken is dropped.</summary>
    public void GenHistory(string date)
    {
        var (panel, request) = (Hub.historyPanelControll, ++historyRequests);
        _ContentHis.DestroyChildren();
        panel.DayEmpty.Hide();
        panel.DayLoading.Show();
        GenHistory(date, messages =>
        {
            // If day A is request 1 and day B request 2, A's late reply finds 1 != 2 and leaves
            // B's spinner and bubbles alone.
            if (request != historyRequests)
                return;

            panel.DayLoading.Hide();
            // A failed request gives null, which does not match the empty list, so only the
            // warning appears.
            panel.DayEmpty.Active = messages is [];
            if (messages is null)
                WarningBoxes.ShowRequestFailed();
            messages?.ForEach(DrawPastMessage);
        });
    }

    private void DrawPastMessage(HMessages message)
    {
        if (message.Character == 0)
            RightText.Spawn(_ContentHis).SetBubbleText(Bubbles.AsPlayer(message.Text));
        else
            LeftText.Spawn(_ContentHis).SetBubbleText(Bubbles.AsCompanion(message.Text));
    }
}
