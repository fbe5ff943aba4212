/*
 * Each update walks the transitions in the order they were added, plays the target of the first
 * that fires, and then advances whichever clip is current. Triggers and flags are only noted when
 * set, so they take effect at the next update, and hiding clears both.
 */
namespace Kolbi.Engine.Animation;

/// <summary>
/// Plays one of several clips, chosen by triggers and flags. It starts over in its first state whenever it is shown.
/// </summary>
public sealed class Animator(params AnimatorState[] states) : Component
{
    private readonly List<(string? From, string To, Func<bool> Fires)> transitions = [];
    private readonly HashSet<string> triggers = [];
    private readonly HashSet<string> flags = [];
    private AnimatorState state = states[0];
    private float elapsed;
    private bool held;

    public string State => state.Name;

    public float Speed { get; set; } = 1;

    /// <summary>Without <paramref name="from"/>, from any state.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null)
    {
        // Remove both tests the trigger and uses it up. OnUpdate checks the from state first, so a
        // trigger is not spent in a state that this transition does not leave.
        transitions.Add((from, to, () => triggers.Remove(trigger)));
        return this;
    }

    public Animator OnFlag(string flag, bool value, string to, string? from = null)
    {
        // Without the test of State, a flag that stays set would restart the clip on every update.
        transitions.Add((from, to, () => State != to && GetBool(flag) == value));
        return this;
    }

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void SetBool(string flag, bool value) => _ = value ? flags.Add(flag) : flags.Remove(flag);

    public bool GetBool(string flag) => flags.Contains(flag);

    public void Play(string name)
    {
        // An unknown name throws before the assignment, so the current clip goes on untouched.
        state = Array.Find(states, known => known.Name == name) ?? throw new ArgumentException($"There is no state '{name}'.");
        (elapsed, held) = (0, false);
        state.Pose?.Invoke(0);
    }

    protected override void OnShow() => Play(states[0].Name);

    protected override void OnHide()
    {
        triggers.Clear();
        flags.Clear();
    }

    protected override void OnUpdate()
    {
        foreach (var (from, to, fires) in transitions)
        {
            if ((from is null || from == State) && fires())
            {
                Play(to);
                break;
            }
        }

        if (!held)
            Advance(state);
    }

    private void Advance(AnimatorState playing)
    {
        elapsed += Time.Delta * Speed;
        // A clip of no length is over at once and gets the pose 1, so nothing is divided by zero.
        var over = elapsed >= playing.Seconds;
        playing.Pose?.Invoke(over ? 1 : elapsed / playing.Seconds);
        if (!over)
            return;

        held = !playing.Loops;
        // A loop keeps what ran over: 1.3 seconds into a clip of 1 second, the next round starts
        // at 0.3.
        elapsed = playing.Seconds > 0 ? elapsed % playing.Seconds : 0;
        if (playing.Next is { } next)
            Play(next);
        // Raised last, and on the parameter because Play may have replaced the field, so a handler
        // sees the next state and may itself choose another.
        playing.Ended.Raise();
    }
}
