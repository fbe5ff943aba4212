namespace Kolbi.App;

public static class Survivors
{
    /// <summary>
    /// The first component of its kind becomes the app's one, and its root node outlives scene loads. A later one, from a
    /// scene that is loaded again, destroys its node.
    /// </summary>
    public static void StayForLifeOfApp<T>(this T component) where T : Component
    {
        if (Runtime.Current.Services.Find<T>() is not null)
        {
            component.Node.Destroy();
            return;
        }

        Runtime.Current.Services.Set(component);
        component.Node.SurvivesSceneLoads = true;
    }
}
