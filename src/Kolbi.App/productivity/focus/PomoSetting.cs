/*
 * Carries settings between the sliders, in minutes, and the timer, in seconds. OnShow loads the
 * sliders from the timer, UpdateText describes them as they move, and StartFromSetting writes them
 * back before it presses the two buttons.
 */
namespace Kolbi.App;

/// <summary>The sliders that set a session up.</summary>
public sealed class PomoSetting : Component
{
    public required TimePomodoro _Controller;

    // Minutes.
    public Slider Focstime = null!;
    public Slider Shottime = null!;
    public Slider LongTime = null!;

    public Slider Round = null!;
    public Label TFocstime = null!;
    public Label TShottime = null!;
    public Label TLongTime = null!;
    public Label TRound = null!;
    public Button Reset = null!;
    public Button StartPomo = null!;

    public void UpdateText()
    {
        var minutes = Texts.Get("Focuspicker_Min");
        TFocstime.Text = Describe("Header_Activitytime", Focstime, minutes);
        TShottime.Text = Describe("Focusmode_Shortbreak", Shottime, minutes);
        TLongTime.Text = Describe("Focusmode_Longbreak", LongTime, minutes);
        // The number is already shown in front, so the text is fetched with an empty one and
        // trimmed to leave just the unit.
        TRound.Text = Describe("Header_Repeat", Round, Texts.Get("Header_Value_Round", "").Trim());
    }

    public void StartFromSetting()
    {
        // Stored before the reset: ResetTimer copies the work length into currentTime, so
        // resetting first would load the old one.
        _Controller.countdownTime = TimePomodoro.MinutesToSeconds(Focstime.Value);
        _Controller.ShortBreakCountdownTime = TimePomodoro.MinutesToSeconds(Shottime.Value);
        _Controller.LongBreakCountdownTime = TimePomodoro.MinutesToSeconds(LongTime.Value);
        _Controller.MaxRound = (int)Round.Value;
        Reset.Invoke();
        StartPomo.Invoke();
        Node.Hide();
    }

    protected override void OnShow()
    {
        // Set silently, so that UpdateText runs once, after all four hold their values. 1500
        // seconds becomes 25 minutes.
        Focstime.SetWithoutNotify(_Controller.countdownTime / 60);
        Shottime.SetWithoutNotify(_Controller.ShortBreakCountdownTime / 60);
        LongTime.SetWithoutNotify(_Controller.LongBreakCountdownTime / 60);
        Round.SetWithoutNotify(_Controller.MaxRound);
        UpdateText();
    }

    private static string Describe(string headerKey, Slider slider, string unit) =>
        $"{Texts.Get(headerKey)} : <color=#EE7644>{slider.Value}</color> {unit}";
}
