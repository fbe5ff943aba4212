/*
 * Builds the chat history: a sheet that offers the days as a month grid or a list, and a page that
 * shows one day's messages. Build creates the panel first, because the builders below store their
 * nodes in its fields. A tap on a day, in either view, goes to OpenDay, which hides the sheet and
 * opens the page. The chat's menu entry shows the sheet. The chat manager, its menu and the
 * ApiManager must exist before Build runs.
 */
namespace Kolbi.App;

public static class HistoryScreen
{
    /// <summary>
    /// Grid and list share this height, so the sheet does not change size when the view is
    /// switched.
    /// </summary>
    private const float ViewHeight = 880;

    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var panel = hub.historyPanelControll = new HistoryPanelControll { datePrefabs = new(DayRow) };
        // HistoryDays is a function because OnCheckHis replaces dateCount with a new list. A
        // reference taken here would stay on the empty first one.
        panel.calendarManager =
            new CalendarManager { History = true, HistoryDays = () => panel.dateCount, OpenHistory = panel.OpenDay };
        // Must come before the OnHidden call below, which takes chatHistory's Hide at once and not
        // when the chat closes.
        panel.chatHistory = shell.AddPage(DayView(panel, hub.apiManager));

        // Reading a past line aloud can lead to the shop, which leaves the chat.
        hub.chatManager.Node.OnHidden(panel.chatHistory.Hide);

        var sheet = shell.AddPopup(Ui.Sheet(
            "ChatHistory",
            Ui.Header(
                "History_Title", onClose: () => panel.Node.Hide(), controls: Ui.Spinner(Metrics.Icon).Assign(out panel.Loading)),
            Ui.Segmented(
                Ui.Segment("History_Calendar", () => panel.ShowGrid(true)).Assign(out panel.GridChoice),
                Ui.Segment("History_List", () => panel.ShowGrid(false))),
            Ui.Column(Space.None, MonthGrid.Build(panel.calendarManager), DayList(panel).Hidden().Grow()).Tall(ViewHeight)));
        // Ties the panel to the sheet, so that showing the sheet runs the panel's OnShow, which
        // loads the days afresh.
        sheet.With(panel);

        hub.chatManager.Menu.Add(ChatAction.History, "history", "History_Title", () =>
        {
            hub.trackingEventManager.ViewChatHistoryEvent();
            sheet.Show();
        });
    }

    /// <summary>
    /// Build hides the list at first, to match the calendar that OnCheckHis selects.
    /// </summary>
    private static Node DayList(HistoryPanelControll panel) =>
        Ui.Scroll(Ui.Column(
                Space.None,
                Ui.Column(Space.S).Pad(0, Space.XS).Assign(out panel._content),
                Ui.EmptyState("history", "History_NoDays").Assign(out panel.NoDays)))
            .Assign(out panel.NomalDate);

    private static Node DayRow()
    {
        // The template runs this for each day, so every row has its own component. When and
        // Opening start hidden and appear only once Show or LoadOpening has text for them.
        var row = new HistroyPrefab();
        return Ui.Row(
                Space.M,
                Ui.IconDisc("chat", size: 80),
                Ui.Column(
                    Space.XS,
                    Ui.Row(
                        Space.S,
                        Ui.Body().Bold().Grow().Assign(out row._Name),
                        Ui.Small().Hidden().Assign(out row.When)),
                    Ui.Caption().Lines(1).Hidden().Named("Opening").Assign(out row.Opening)).Grow(),
                Ui.Icon("forward", Palette.SoftInk, 40))
            .Pad(Space.L, Space.M).Raised(Metrics.Corner).OnTap(row.SelectThisDate).With(row).Named("Day");
    }

    private static Node DayView(HistoryPanelControll panel, ApiManager api)
    {
        // Stores the container that ApiManager.GenHistory empties and fills. The top inset keeps
        // the first message clear of the header.
        var messages = ChatParts.Messages(out api._ContentHis).Fill(new Insets(0, ChatParts.HeaderHeight, 0, 0));
        return Ui.Screen(
                "HistoryDay",
                null,
                messages,
                Ui.Header(null, onBack: panel.CloseDay).Assign(out panel.DayTitle).AtTop(Space.L, sides: Space.L),
                Ui.Spinner().At(Anchor.Center).Assign(out panel.DayLoading),
                Ui.EmptyState("chat", "History_NoMessages").AtMiddle().Assign(out panel.DayEmpty))
            .OnShown(() => api._ContentHis.AnchoredPosition = Vector2.Zero);
    }
}
