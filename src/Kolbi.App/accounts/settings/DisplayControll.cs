/*
 * Reads the version at every show, so ver must be assigned before.
 */
namespace Kolbi.App;

/// <summary>Shows the app's version.</summary>
public sealed class DisplayControll : Component
{
    public Label ver = null!;

    protected override void OnShow() => ver.Text = "Ver." + Service<IDevice>().AppVersion;
}
