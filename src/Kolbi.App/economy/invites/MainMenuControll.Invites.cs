namespace Kolbi.App;

public sealed partial class MainMenuControll
{
    /// <summary>The instance that only drives the red dot.</summary>
    public InvController invController = null!;
}
