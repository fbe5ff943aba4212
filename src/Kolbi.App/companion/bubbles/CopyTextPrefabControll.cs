namespace Kolbi.App;

/// <summary>The "copied" notice, which its own animation removes.</summary>
public sealed class CopyTextPrefabControll : Component
{
    public void DestroyThis() => Node.Destroy();
}
