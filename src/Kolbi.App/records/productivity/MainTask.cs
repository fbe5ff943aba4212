namespace ClassManager;

/// <summary>A to-do task. It is completed or removed day by day, so both are lists of days.</summary>
public sealed class MainTask
{
    /// <summary>The number of tasks when this one was made. Not unique, and not a position.</summary>
    public int TaskID;

    public string? Title;
    public string? Note;

    /// <summary>The start day. It may carry a time of day.</summary>
    public DateTime TaskDate;

    public bool isNoticTime;
    public DateTime TaskTime;
    public Enum_Priority priority;
    public bool isAlert;
    public DateTime CustomTime;

    /// <summary>RRGGBBAA. Rows are coloured by <see cref="Color30"/> instead.</summary>
    public string? HexColor;

    public bool isPomodoro;

    /// <summary>In seconds, as are the short and the long break.</summary>
    public float FocusedTime;

    public float ShotTime;
    public float LongTime;
    public int PomoRound;

    /// <summary>Some occurrence has been completed at some time.</summary>
    public bool isCompleted;

    public TaskRedo TypeRedo;
    public DateTime DateTimeForNotic;

    /// <summary>Only the date of an entry counts, here and in <see cref="HideTask"/>.</summary>
    public List<DateTime> Compeleted = [];

    public List<DateTime> HideTask = [];
    public List<int> TaskNoticId = [];

    /// <summary>The series was deleted but for its completed days.</summary>
    public bool isDateStopShowCom;

    /// <summary>The series was deleted after <see cref="DateStopShowFuture"/>.</summary>
    public bool isDateStopShowFuture;

    public DateTime DateStopShowFuture;

    /// <summary>An index into the task palette.</summary>
    public int Color30;
}
