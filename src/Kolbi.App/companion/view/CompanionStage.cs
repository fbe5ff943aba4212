/*
 * Supplies what ApiManager needs before it can speak: the text keys in moodReply, and a page whose
 * figure and column become Kolbi and _Content.
 */
namespace Kolbi.App;

/// <summary>The figure and the conversation that the companion view works on.</summary>
public static class CompanionStage
{
    public static void Build(MainShell shell)
    {
        var api = shell.Hub.apiManager;
        // Each mood has as many keys as ApiManager has clips for it, so every line gets a
        // different clip.
        shell.Hub.moodReply = new MoodReply
        {
            Good = ["MoodReply_Good1", "MoodReply_Good2"],
            Mid = ["MoodReply_Mid1", "MoodReply_Mid2"],
            Bad = ["MoodReply_Bad1", "MoodReply_Bad2", "MoodReply_Bad3", "MoodReply_Bad4"],
            BeforeAsk = ["MoodReply_Ask1", "MoodReply_Ask2", "MoodReply_Ask3"],
        };
        shell.AddPage(Ui.Screen(
            "Companion",
            null,
            Ui.Figure(frame: "bust").Sized(Metrics.ScreenWidth, 1240).At(Anchor.Top, y: -160).Assign(out api.Kolbi),
            Ui.Column(Space.M).AtBottom(Space.Margin, sides: Space.Margin).Assign(out api._Content)));
    }
}
