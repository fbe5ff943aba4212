namespace Kolbi.App;

/// <summary>Scales the canvases by width on narrow screens and by height on wide ones, also as the window is resized.</summary>
public sealed class CheckScreenSizeCanvasScalar : Component
{
    private const float NarrowAspect = 9f / 16;
    private const float WideCompanionY = -292;

    public Canvas mainCanvasScalar = null!;
    public Canvas? chatCanvasScalar;
    public Node? kolbi;

    /// <summary>The companion's scale on wide screens.</summary>
    public Vector2 resizeIpad = Vector2.One;

    public bool isMainMenu;

    private Vector2 fittedScreen;
    private (Vector2 Scale, Vector2 Position)? narrowPose;

    public void resetCanvasScalar()
    {
        fittedScreen = Runtime.Current.ScreenSize;
        var wide = fittedScreen.X / fittedScreen.Y > NarrowAspect;
        mainCanvasScalar.Match = wide ? 1 : 0;
        chatCanvasScalar?.Match = mainCanvasScalar.Match;
        if (isMainMenu && kolbi is not null)
            PlaceCompanion(kolbi, wide);
    }

    /// <summary>For the main canvas only, until the next reset or resize.</summary>
    public void forceCanvasScalar(float tempScalar) => mainCanvasScalar.Match = tempScalar;

    protected override void OnStart() => resetCanvasScalar();

    protected override void OnUpdate()
    {
        if (Runtime.Current.ScreenSize != fittedScreen)
            resetCanvasScalar();
    }

    private void PlaceCompanion(Node companion, bool wide)
    {
        if (wide)
        {
            // Her local position depends on the size that the new match gives her parent.
            companion.RebuildLayout();
            narrowPose ??= (companion.Scale, companion.AnchoredPosition);
            companion.Scale = resizeIpad;
            companion.LocalPosition = companion.LocalPosition with { Y = WideCompanionY };
        }
        else if (narrowPose is { } pose)
        {
            (companion.Scale, companion.AnchoredPosition) = pose;
            narrowPose = null;
        }
    }
}
