namespace Kolbi.App;

/// <summary>
/// The daily quests. Only the server knows their states; the panel reads them, also while it is hidden, for the red dot.
/// Its arrays are indexed by <see cref="DailyCheck"/>.
/// </summary>
public sealed partial class DailyQuestManager : Component
{
    /// <summary>Without the bonus, which comes after them.</summary>
    public const int QuestCount = 4;

    private const int Bonus = (int)DailyCheck.ClaimDaily;

    public readonly Image[] dailyClaimButton = new Image[QuestCount + 1];
    public readonly Slider[] dailyClaimButtonSlider = new Slider[QuestCount];

    /// <summary>What each quest is worth, shown until it is claimed.</summary>
    public readonly Node[] RewardMarks = new Node[QuestCount];

    public readonly Node[] ClaimedMarks = new Node[QuestCount];
    public Button ClaimButtonAll = null!;
    public Slider DailyClaimSlider = null!;
    public Label TotalTime = null!;
    public Node Reddot = null!;

    /// <summary>The bonus chest, shut and open.</summary>
    public Sprite[] BigBut = [];

    public DailyQuestOpt dailyQuestOpt = new();

    /// <summary>Whole hours until the device's midnight.</summary>
    public int GetHr() => (int)(DeviceNow.Date.AddDays(1) - DeviceNow).TotalHours;

    public void CheckDailyOtp()
    {
        var overlay = CoverSheet();
        Hub.apiManager.CheckDialyOpt(states =>
        {
            overlay.Destroy();
            if (states is not null)
                Draw(dailyQuestOpt = states);
            else if (IsShown)
                WarningBoxes.ShowRequestFailed();
        });
    }

    public void UpdateTextValue(Slider slider) => slider.Node.Children[1].Require<Label>().Text = $"{slider.Value}/{slider.Max}";

    public void setCom(int _index, bool _isActive)
    {
        if (_index >= QuestCount)
            return;

        dailyClaimButton[_index].Node.Active = RewardMarks[_index].Active = _isActive;
        ClaimedMarks[_index].Show();
    }

    protected override void OnShow()
    {
        TotalTime.Text = Texts.Get("Reset_Quest", GetHr());
        Draw(dailyQuestOpt);
        CheckDailyOtp();
    }

    private static bool IsClaimable(DailyQuestStuck quest) => quest is { complete: true, claim: false };

    private Button ButtonOf(int index) => dailyClaimButton[index].Node.Require<Button>();

    private void WriteCaption(int index, bool isClaimed) =>
        dailyClaimButton[index].Node.Find<Label>()!.Text = Texts.Get(isClaimed ? "Button_Claimed" : "Button_Claim");

    // Everything is drawn from the record alone, so the rows start afresh on a new day.
    private void Draw(DailyQuestOpt states)
    {
        DailyQuestStuck[] quests = [states.Chat, states.Task, states.Focus, states.Yingchub];
        foreach (var (index, quest) in quests.Index())
        {
            var isClaimed = quest is { complete: true, claim: true };
            ButtonOf(index).Interactable = IsClaimable(quest);
            dailyClaimButtonSlider[index].Value = quest.complete ? 1 : 0;
            WriteCaption(index, isClaimed);
            setCom(index, !isClaimed);
            ClaimedMarks[index].Active = isClaimed;
        }

        ClaimButtonAll.Interactable = Reddot.Active = quests.Any(IsClaimable);

        var done = quests.Count(quest => quest.complete);
        dailyClaimButton[Bonus].Sprite = BigBut[done == QuestCount ? 1 : 0];
        ButtonOf(Bonus).Interactable = done == QuestCount && IsClaimable(states.ClaimDaily);
        WriteCaption(Bonus, states.ClaimDaily is { complete: true, claim: true });
        DailyClaimSlider.Value = done;
    }

    private Node CoverSheet() => Hub.LoadScreen.Spawn(Node);
}
