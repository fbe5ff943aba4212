namespace Kolbi.App;

/// <summary>A diagnostic: logs everything that lies under the first finger, in every frame.</summary>
public sealed class TouchCollider2D : Component
{
    protected override void OnUpdate()
    {
        if (Input.Touches is not [var touch, ..])
            return;

        foreach (var hit in HitTest.All(touch.Position))
        {
            Log.Info($"Touched UI element: {hit.Name}");
            if (hit.Tag == "YourTag")
                Log.Info("Touched specific UI element with YourTag");
        }
    }
}
