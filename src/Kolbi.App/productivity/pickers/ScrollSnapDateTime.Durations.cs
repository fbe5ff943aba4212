namespace Kolbi.App;

// A minute wheel with a linked seconds wheel edits one of three focus durations at a time.
public sealed partial class ScrollSnapDateTime
{
    private const int DefaultFocusPage = 26;

    public bool isPomoEnumActive;
    public PomoDefault pomoDefault;
    public bool isPomoDefault;

    /// <summary>Focus, short break and long break, as "mm : ss".</summary>
    public Label[] _setTimefocusMode = [];

    /// <summary>Its minutes and seconds are the picked duration.</summary>
    public DateTime selectTime;

    /// <summary>Which of the three durations the wheels write.</summary>
    public int mode;

    public enum PomoDefault
    {
        FocusTime,
        Shot,
        Long,
    }

    private bool IsFocusWheel => _setTimefocusMode.Length > 0 && _monthScrollReach is not null;

    public void goToinDex(int i)
    {
        mode = i;
        var (minutes, seconds) = TimeLabels.Split(_setTimefocusMode[i].Text);
        LerpToPageTrue(Math.Min(minutes, 59) + 1);
        _monthScrollReach?.test(Math.Min(seconds, 59) + 1);
    }

    public void SetDefaultPomo()
    {
        foreach (var (label, text) in _setTimefocusMode.Zip(TimeLabels.DefaultDurations))
            label.Text = text;
        goToinDex(0);
    }

    public void SetDefaultPomoFocusTime() => LerpToPage(DefaultFocusPage);

    protected override void OnStart()
    {
        if (isPomoDefault)
            SetDefaultPomo();
        if (isPomoEnumActive && pomoDefault == PomoDefault.FocusTime)
            SetDefaultPomoFocusTime();
    }

    // Opening on the clock's minute, as other minute wheels do, would overwrite the duration.
    private void OpenOnDuration()
    {
        goToinDex(mode);
        SetPage(_currentPage);
        _monthScrollReach!.SetPage(_monthScrollReach._currentPage);
    }

    private void WriteDuration()
    {
        var seconds = (_currentPage + 59) % 60 * 60 + (_monthScrollReach!._currentPage + 59) % 60;
        selectTime = DeviceNow.Date.AddHours(DeviceNow.Hour).AddSeconds(seconds);
        _setTimefocusMode[mode].Text = TimeLabels.Duration(seconds);
    }
}
