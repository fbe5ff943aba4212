/*
 * Stores choices as given, without a range check or a notification, and customTime copies the text
 * that the label holds at the call.
 */
namespace Kolbi.App;

/// <summary>Keeps what a form's buttons chose.</summary>
public sealed class SubTaskManager : Component
{
    public int alert;
    public int repeats;
    public int color;
    public string customTime = "";

    public void SetAlert(int value) => alert = value;

    public void SetRepeat(int value) => repeats = value;

    public void SetColor(int value) => color = value;

    public void SetCustomTime(Label text) => customTime = text.Text;
}
