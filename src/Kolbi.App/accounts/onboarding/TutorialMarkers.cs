namespace Kolbi.App;

/// <summary>Marks where the tutorial places its mood check-in.</summary>
public sealed class MoodTrackTutorial : Component;

/// <summary>Marks the tutorial's own layer.</summary>
public sealed class TutorialManager : Component;
