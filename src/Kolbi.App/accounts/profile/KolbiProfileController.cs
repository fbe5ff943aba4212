namespace Kolbi.App;

/// <summary>The four things that Kolbi tells about herself, one more with every rank.</summary>
public sealed class KolbiProfileController : Component
{
    public Label lv1 = null!;
    public Label lv6 = null!;
    public Label lv11 = null!;
    public Label lv16 = null!;
    public Label unLv1 = null!;
    public Label unLv6 = null!;
    public Label unLv11 = null!;
    public Label unLv16 = null!;
    public Label userLv = null!;

    /// <summary>For each row, its picture and text, and what stands in their place while it is locked.</summary>
    public List<(Node Story, Node Lock)> Rows = [];

    public void SetUpKolbiStory(int level)
    {
        SetUpRow(1, lv1, unLv1, open: true);
        SetUpRow(2, lv6, unLv6, level >= 6);
        SetUpRow(3, lv11, unLv11, level >= 11);
        SetUpRow(4, lv16, unLv16, level >= 16);
    }

    protected override void OnShow()
    {
        var level = Hub.playerData.personalData.PlayerLevel;
        SetUpKolbiStory(level);
        userLv.Text = Texts.Get("new_setting_21") + " Lv " + level;
    }

    private void SetUpRow(int number, Label header, Label lockLabel, bool open)
    {
        header.Text = open ? Texts.Get($"Header_Kolbi_Story{number}") : "";
        lockLabel.Text = open ? "" : Texts.Get($"Unlock_Relationship{number}");
        Rows[number - 1].Story.Active = open;
        Rows[number - 1].Lock.Active = !open;
    }
}
