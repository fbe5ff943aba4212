namespace Kolbi.App;

/// <summary>Shows one of two objects.</summary>
public sealed class ToggleOnOff(Node ON, Node off) : Component
{
    public bool on;

    public void turnOnOrOff() => on = !on;

    protected override void OnUpdate() => (ON.Active, off.Active) = (on, !on);
}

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

/// <summary>Makes its node's button the one that the back key presses, whenever it is shown.</summary>
public sealed class EnableAddButton : Component
{
    protected override void OnShow() => GameManager.instance.backAndorid.CurrentBack = Node.Get<Button>();
}

/// <summary>Logs its image's colour whenever it is shown.</summary>
public sealed class ErrorCreateTrack : Component
{
    protected override void OnShow() => Log.Info($"{Node.Get<Image>()?.Color}ErrorCreateTrack");
}
