/*
 * Passes a scene index or name straight to the runtime's scene loader, so no progress shows while
 * it loads.
 */
namespace Kolbi.App;

/// <summary>Changes scenes without the loading screen.</summary>
public sealed class JumpToScene : Component
{
    public void JumptoSceneWithIndex(int index) => Runtime.Current.Scenes.Load(index);

    public void JumptoSceneWithString(string scene) => Runtime.Current.Scenes.Load(scene);

    public void JumptoTestLoginScene() => JumptoSceneWithString(SceneNames.Boot);
}
