namespace ClassManager;

/// <summary>
/// Everything that is saved of one user. Features change it in place and then ask the hub to save it.
/// The fields' names and order are the stored form, so they never change.
/// </summary>
public sealed class PlayerData
{
    public const int ReminderSwitchCount = 6;

    public string? uid;

    /// <summary>"Thai", "English" or "Japanese"; empty until the first start-up has chosen one.</summary>
    public string? LocalText;

    public List<MainTask> mainTasks = [];
    public List<Journal> mainJournal = [];

    /// <summary>Network time of the last start of the main scene.</summary>
    public DateTime LastLogIn;

    /// <summary>Kolbi sulks while this is above 0.</summary>
    public int MadPoint;

    public PersonalData personalData = new();
    public KolbiData kolbiData = new();

    /// <summary>The login streak's next day, as a text in the device culture.</summary>
    public string? timeChecker;

    public bool isTimeCheck;
    public int dayStreak;
    public History history = new();
    public List<Statistic> statistic = [];
    public ItemInventory itemInventories = new();

    /// <summary>Network time of the last automatic mood prompt.</summary>
    public DateTime MoodTrackerTimeCheck;

    public int TodayCompeleteTask;
    public Mood MoodTrack = new();
    public SkinManager skinManager = new();
    public Minigame minigame = new();
    public List<int> MorningNoticID = [];
    public List<int> LauchNoticID = [];
    public List<int> doneWorkNoticID = [];
    public List<int> nightNoticID = [];
    public List<int> TaskNoticID = [];

    /// <summary>True switches a reminder off: morning, lunch, evening, night, tasks, all.</summary>
    public bool[] DoNotNotic = new bool[ReminderSwitchCount];

    public NotificationPermission CurrentPermis;

    /// <summary>The highest main chapter that is open.</summary>
    public int CurrentChapter;

    public List<PlayStory> playMainStories = [];
    public List<PlayStory> playSideStories = [];
    public DndSave dndSave = new();
    public StoryAISave storyAISave = new();

    public PlayerData() => Log.Info("In playerData");
}
