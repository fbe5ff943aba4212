namespace Kolbi.App;

// What surrounds the rows: the sections, the picture of an empty day and the all-done banner.
public sealed partial class ChangeDayInTaskMain
{
    private const int FirstDoneItem = 3;

    public Template KolbiEmtpy = null!;
    public Node KolbiBorn = null!;
    public Node? KolbiEmtpyForDestroy;

    /// <summary>The all-done banner.</summary>
    public Node KolbiComEmtpyForDestroy = null!;

    /// <summary>The sections' objects. Those from <see cref="FirstDoneItem"/> on stay when everything is done.</summary>
    public List<Node> ZeroItem = [];

    /// <summary>Says that the filter hides all of the day's tasks.</summary>
    public Node NoMatch = null!;

    public Node DoneHeading = null!;
    public Node JournalEmpty = null!;

    public void CCountForIM(Node content, Node contentCom)
    {
        Log.Info($"CCountForIM{TotalCreate}X{TotalCom}");
        var (open, done) = (content.Children.Count, contentCom.Children.Count);
        var (hasTasks, allDone) = (TotalCreate + TotalCom > 0, open == 0 && done > 0);

        KolbiEmtpyForDestroy?.Hide();
        KolbiEmtpyForDestroy?.Destroy();
        KolbiEmtpyForDestroy = hasTasks ? null : KolbiEmtpy.Spawn(KolbiBorn);
        KolbiComEmtpyForDestroy.Active = allDone;
        if (allDone)
            KolbiComEmtpyForDestroy.Require<CompleteAllTaskControll>().SetText(TotalCom);
        foreach (var (index, item) in ZeroItem.Index())
            item.Active = allDone ? index >= FirstDoneItem : hasTasks;
        NoMatch.Active = open + done == 0;
        DoneHeading.Active = done > 0;
    }

    /// <summary>Lets the rows of a day with open tasks be seen as they are made.</summary>
    public void ShowSections()
    {
        KolbiEmtpyForDestroy?.Hide();
        KolbiComEmtpyForDestroy.Hide();
        NoMatch.Hide();
        ZeroItem.ForEach(item => item.Show());
    }
}
