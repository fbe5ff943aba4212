namespace Kolbi.App;

/// <summary>Logs its image's colour whenever it is shown.</summary>
public sealed class ErrorCreateTrack : Component
{
    protected override void OnShow() => Log.Info($"{Node.Get<Image>()?.Color}ErrorCreateTrack");
}
