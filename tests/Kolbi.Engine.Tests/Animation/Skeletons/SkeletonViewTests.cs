using Kolbi.Engine.Testing;
using SkiaSharp;

namespace Kolbi.Engine.Tests.Animation;

public sealed class SkeletonViewTests : IDisposable
{
    private readonly TinyRig rig = new(""" "scenery": true, """);
    private readonly HeadlessHost host;
    private readonly SkeletonView view;

    public SkeletonViewTests()
    {
        host = new HeadlessHost(contentRoot: Path.GetDirectoryName(rig.Folder));
        view = new SkeletonView(Path.GetFileName(rig.Folder));
    }

    public void Dispose()
    {
        rig.Dispose();
        host.Dispose();
    }

    [Fact]
    public void TimePassesOnlyWhileShown_AndOnlyAChangeAsksForAFrame()
    {
        var node = new Node("Figure").With(view).Hidden();
        host.Show(node);
        var entry = view.Play("Slide");
        host.Run(2);
        Assert.Equal(0, entry.Time);

        host.Do(() => node.Show()).Step().Draw();
        Assert.True(host.Step().Runtime.NeedsDraw);
        host.Until(() => entry.IsComplete).Draw();
        Assert.False(host.Step().Runtime.NeedsDraw);

        host.Do(() => view.Skeleton.Dress());
        Assert.True(host.Runtime.NeedsDraw);
    }

    // The screen is 540 x 960 pixels, with y up.
    [Theory]
    [InlineData(null, ImageFit.Contain, 0.5f, 378, 480, 0xFF00FF00)]
    [InlineData(null, ImageFit.Contain, 0.5f, 378, 100, 0xFFFFFFFF)]
    [InlineData(null, ImageFit.Contain, 0, 135, 270, 0xFFFF0000)]
    [InlineData(null, ImageFit.Cover, 0.5f, 462, 10, 0xFF00FF00)]
    [InlineData("left", ImageFit.Cover, 0.5f, 400, 480, 0xFFFF0000)]
    public void AFrameIsFittedIntoTheNode(string? frame, ImageFit fit, float alignY, int x, int y, uint color)
    {
        (view.Frame, view.Fit, view.Align) = (frame, fit, new Vector2(0.5f, alignY));
        host.Show(new Node("Figure").With(view).Fill());
        Assert.Equal(new SKColor(color), host.PixelAt(new Vector2(x, y)));
    }

    [Fact]
    public void ASilhouetteHidesTheFiguresColours_AndIsLighterOnTheSideTheLightComesFrom()
    {
        view.Silhouette = new Silhouette(Color.Black, Color.White, Light: new(10, -8), Glow: Color.Hex(0x808080));
        host.Show(new Node("Figure").With(view).Fill());

        // The square rig fills the middle of the screen; the light comes from its upper right.
        var (lit, far) = (host.PixelAt(new Vector2(500, 700)), host.PixelAt(new Vector2(40, 250)));
        Assert.All([lit, far], pixel => Assert.True(pixel.Red == pixel.Green && pixel.Green == pixel.Blue, $"{pixel}"));
        Assert.InRange(lit.Red - far.Red, 40, 255);
    }

    [Fact]
    public void SceneryThatWasOutOfSightIsThereWhenThePictureSlides()
    {
        (view.Fit, view.Align) = (ImageFit.Cover, Vector2.Zero);
        host.Show(new Node("Room").With(view).Fill());
        host.Draw();
        view.Align = Vector2.One;
        Assert.Equal(SKColors.Lime, host.PixelAt(new Vector2(252, 480)));
    }

    [Fact]
    public void AMissingRigIsReportedOnce()
    {
        host.Log.Expect("rigs/nobody/rig.json");
        host.Show(new Node("Figure").With(new SkeletonView("rigs/nobody")));
        host.Step(3).Draw();
        Assert.Single(host.Log.Errors);
    }
}
