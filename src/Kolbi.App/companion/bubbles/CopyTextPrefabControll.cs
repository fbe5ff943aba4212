namespace Kolbi.App;

/// <summary>The "copied" notice, which hands its word to the short messages and goes at once.</summary>
public sealed class CopyTextPrefabControll : Component
{
    public void DestroyThis() => Node.Destroy();

    protected override void OnShow()
    {
        WarningBoxes.Show("Common_Copied");
        DestroyThis();
    }
}
