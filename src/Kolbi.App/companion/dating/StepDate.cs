namespace Kolbi.App;

/// <summary>Where the date's text box stands within one reply.</summary>
public enum StepDate
{
    Des,
    Message,
    Answer,
    Win,
}
