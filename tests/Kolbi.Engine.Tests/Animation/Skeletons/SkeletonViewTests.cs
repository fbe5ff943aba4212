/*
 * Shows a SkeletonView in a headless host and checks when it asks for frames, where it puts the
 * rig, how it draws a silhouette and how it reports rigs that don't load. The constructor only
 * makes the host and the view; each test sets the view up, shows it in a node, and then steps,
 * draws or reads pixels. Expected pixels follow from the rig's 100 units being scaled to the
 * screen, by 5.4 where its width fits and by 9.6 where it covers the height. Tests that need other
 * artwork build a second rig and host.
 */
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
        // Played while the node is hidden, the entry exists but its time must stay at zero through
        // the two seconds.
        var entry = view.Play("Slide");
        host.Run(2);
        Assert.Equal(0, entry.Time);

        // This draw settles the frame that showing the node asks for, so the next request can come
        // only from the slide.
        host.Do(() => node.Show()).Step().Draw();
        Assert.True(host.Step().Runtime.NeedsDraw);
        host.Until(() => entry.IsComplete).Draw();
        // The completed entry holds its last pose, so a further step changes nothing and needs no
        // frame.
        Assert.False(host.Step().Runtime.NeedsDraw);

        host.Do(() => view.Skeleton.Dress());
        // Dressing asks for a frame by itself, without a step in between.
        Assert.True(host.Runtime.NeedsDraw);
    }

    [Fact]
    public void AViewThatMovesInStepsAsksForEachStep_WhoseChangeIsForeseen_WhileAViewThatMovesInEveryFrameSurprises()
    {
        var node = new Node("Figure").With(view);
        view.FramesPerSecond = 10;
        host.Show(node);
        view.Play("Slide", loop: true);
        host.Step().Draw();

        // A host that ticks only when asked still sees every step, and each of them changes the picture.
        for (var step = 0; step < 20; step++)
        {
            var wait = host.Runtime.SecondsToRedraw;
            // At ten steps a second the wait is at most 0.1 seconds; the extra 0.0001 allows for
            // rounding. The lower bound keeps it above zero, since a host that waits as long as it
            // is told would otherwise spin without moving on.
            Assert.InRange(wait, 0.0001, 0.1001);
            // Stepping by exactly the announced wait lands on the next move, which therefore
            // counts as foreseen. Twenty steps take the loop through two passes, so its return to
            // the start is covered too.
            host.Step(1, wait);
            Assert.True(host.Runtime.NeedsDraw && !host.Runtime.ChangedUnforeseen);
            host.Draw();
        }

        view.FramesPerSecond = null;
        Assert.True(host.Step().Runtime.ChangedUnforeseen);
        // A view that moves in every frame announces no time for a redraw, so the wait is
        // infinite.
        Assert.Equal(double.PositiveInfinity, host.Runtime.SecondsToRedraw);

        view.FramesPerSecond = 10;
        host.Do(() => node.Hide()).Step();
        // Hidden, the view announces nothing either, although its rate is set again.
        Assert.Equal(double.PositiveInfinity, host.Runtime.SecondsToRedraw);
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
        // Contain scales the whole square by 5.4 to 540 pixels: centred it spans y 210 to 750, so
        // y 100 is bare screen, and x 378 is rig column 70, the green post. Aligned to 0 it stands
        // on the bottom edge, with its middle at y 270. Cover scales by 9.6 to 960 pixels and cuts
        // 210 off each side, so x 462 is (462 + 210) / 9.6 = 70, the post again.
        host.Show(new Node("Figure").With(view).Fill());
        Assert.Equal(new SKColor(color), host.PixelAt(new Vector2(x, y)));
    }

    [Fact]
    public void ASilhouetteHidesTheFiguresColours_AndIsLighterOnTheSideTheLightComesFrom()
    {
        // The light's y grows downwards, unlike the screen's, so (10, -8) points up and to the
        // right.
        view.Silhouette = new Silhouette(Color.Black, Color.White, Light: new(10, -8), Glow: Color.Hex(0x808080));
        host.Show(new Node("Figure").With(view).Fill());

        // The square rig fills the middle of the screen; the light comes from its upper right.
        var (lit, far) = (host.PixelAt(new Vector2(500, 700)), host.PixelAt(new Vector2(40, 250)));
        // The rig's parts are red, green and blue, so any of their colours showing through would
        // make the channels differ. The failing pixel is put in the message.
        Assert.All([lit, far], pixel => Assert.True(pixel.Red == pixel.Green && pixel.Green == pixel.Blue, $"{pixel}"));
        Assert.InRange(lit.Red - far.Red, 40, 255);
    }

    [Fact]
    public void ASilhouettesRimLiesBesideItTowardsTheLight_AndBehindIt()
    {
        view.Silhouette = new Silhouette(Color.Black, Color.Hex(0xFF0000), Light: new(10, -8));
        host.Show(new Node("Figure").With(view).Fill());

        // The square spans the screen's width and its middle 540 pixels; the rim is moved up and right from it.
        var (above, inside, below) =
            (host.PixelAt(new Vector2(300, 770)), host.PixelAt(new Vector2(300, 480)), host.PixelAt(new Vector2(300, 190)));
        // The square ends at y 750 and y 210. The samples lie 20 pixels beyond each edge, so red
        // above and white below show that the rim is shifted towards the light and is no outline
        // all round.
        Assert.True(above is { Red: > 200, Green: < 60, Blue: < 60 }, $"{above} above is no rim.");
        // The rim lies behind the shape, and no glow is given, so the inside stays pure black.
        Assert.Equal(SKColors.Black, inside);
        Assert.Equal(SKColors.White, below);
    }

    // A wall whose left edge falls between pixels, and a part of a third's opacity beside it. A rim as white as the screen
    // leaves only the shape to be seen.
    [Fact]
    public void ASilhouettesEdgeIsAsSharpAsTheFigures_AndAPartlyClearPartStaysAsClear()
    {
        using var figureRig = new TinyRig();
        figureRig.Write("parts/all.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <rect id="wall" x="10.3" y="10" width="39.7" height="80" fill="#00f"/>
              <g id="arm" opacity="0.3"><rect x="60" y="60" width="30" height="30" fill="#f00"/></g>
              <g id="eye.open"/><g id="eye.closed"/><g id="eye.smiling"/><g id="post"/>
            </svg>
            """);
        using var window = new HeadlessHost(contentRoot: Path.GetDirectoryName(figureRig.Folder));
        var figure = new SkeletonView(Path.GetFileName(figureRig.Folder))
        {
            Silhouette = new Silhouette(Color.Black, Color.White, Light: new(10, -8)),
        };
        window.Show(new Node("Figure").With(figure).Fill());

        // The wall spans 56 to 270 pixels across the middle row, and the part's middle is at (405, 345).
        foreach (var (from, to) in new[] { (0, 160), (160, 300) })
        {
            // Each range holds just one edge of the wall, at 56 or at 270, so the count below is
            // for that edge alone.
            var row = Enumerable.Range(from, to - from).Select(x => window.PixelAt(new Vector2(x, 480)).Red).ToList();
            // A sharp edge passes from white to black within two pixels; a blurred or enlarged one
            // would leave more reds in between. The whole row goes into the message.
            Assert.True(row.Count(red => red is > 30 and < 225) <= 2, string.Join(" ", row));
        }
        // Black at an opacity of 0.3 over white leaves 0.7 * 255, about 178. If the part were made
        // solid, or its opacity applied twice, the value would fall outside the range.
        Assert.InRange(window.PixelAt(new Vector2(405, 345)).Red, 172, 185);
    }

    // The arm slides out of a narrow body, one frame at a time, and each frame mends the silhouette around the arm only.
    [Fact]
    public void ASilhouetteDrawnInPartsLooksAsOneDrawnWhole_AndPaintsOnlyAroundWhatMoves()
    {
        using var figureRig = new TinyRig();
        figureRig.Write("parts/all.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <rect id="wall" x="10" y="10" width="40" height="80" fill="#00f"/>
              <g id="arm" fill="#f00"><rect x="10" y="45" width="30" height="10"/></g>
              <g id="eye.open"/><g id="eye.closed"/><g id="eye.smiling"/><g id="post"/>
            </svg>
            """);
        var stranger = new Silhouette(Color.Hex(0x202040), Color.Hex(0xFFD080), Light: new(10, -8), Glow: Color.Hex(0x806080));
        using var window = new HeadlessHost(contentRoot: Path.GetDirectoryName(figureRig.Folder));
        var figure = new SkeletonView(Path.GetFileName(figureRig.Folder)) { Silhouette = stranger };
        window.Show(new Node("Figure").With(figure).Fill());
        // The whole silhouette is painted here, before the slide starts, so that the later frames
        // have only the arm's surroundings to mend.
        window.Step().Draw();
        window.Do(() => figure.Play("Slide")).Step().Draw();
        for (var frame = 1; frame < 30; frame++)
        {
            // Each step is drawn before the next, because the window keeps what earlier frames
            // painted and a strip left unmended would stay to be found in the comparison below.
            window.Step().Draw();
            var painted = window.Painted.Aggregate(SKRectI.Union);
            // The whole square is 540 pixels high, so a lower union of the painted areas proves
            // that the frame wasn't painted in full.
            Assert.True(painted.Height < 540, $"{painted} is more than the arm and its light.");
        }

        using var fresh = new HeadlessHost(contentRoot: Path.GetDirectoryName(figureRig.Folder));
        var same = new SkeletonView(Path.GetFileName(figureRig.Folder)) { Silhouette = stranger };
        fresh.Show(new Node("Figure").With(same).Fill());
        // One step after Play and 29 in the loop make the 30 taken here at once, so both figures
        // stand at the same moment of the slide. The steps aren't drawn, which leaves this host no
        // earlier frames of the slide to build on.
        fresh.Do(() => same.Play("Slide")).Step(30);

        using var drawn = window.Draw().Snapshot();
        using var whole = fresh.Draw().Snapshot();
        using var got = drawn.PeekPixels();
        using var want = whole.PeekPixels();
        // Looks at every second pixel both ways, a quarter of them all.
        for (var y = 0; y < want.Height; y += 2)
        {
            for (var x = 0; x < want.Width; x += 2)
            {
                var (a, b) = (got.GetPixelColor(x, y), want.GetPixelColor(x, y));
                var off = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
                // The allowance of 12 is for the three channels together, enough for rounding
                // where a mended area meets an older one.
                Assert.True(off <= 12, $"At ({x}, {y}) the frames drawn in parts left {a} where one drawn whole has {b}.");
            }
        }
    }

    [Fact]
    public void SceneryThatWasOutOfSightIsThereWhenThePictureSlides()
    {
        (view.Fit, view.Align) = (ImageFit.Cover, Vector2.Zero);
        host.Show(new Node("Room").With(view).Fill());
        // Drawn while the left edge is aligned: the screen shows only 540 / 9.6, about 56 units of
        // the rig, so column 70 is out of sight. Without this draw there would be no earlier
        // picture for the slide to reuse.
        host.Draw();
        view.Align = Vector2.One;
        // Aligned to the right, 420 pixels are cut off the left, so x 252 is (252 + 420) / 9.6 =
        // 70, the green post.
        Assert.Equal(SKColors.Lime, host.PixelAt(new Vector2(252, 480)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARigReadAheadDrawsAsOneReadWhenFirstDrawn_AndABrokenPartIsReportedAsIfItWere(bool ahead)
    {
        var path = Path.GetFileName(rig.Folder);
        if (ahead)
        {
            // The view's load finds the rig that was read ahead, and reads nothing itself.
            host.Do(() => SkeletonView.Prefetch(path));
            // The loader given here throws, so the call succeeds only if the rig is already held
            // under this very key.
            Assert.NotNull(host.Runtime.Content.Load<Rig>($"{path}/rig.json", _ => throw new InvalidOperationException()));
        }

        host.Show(new Node("Figure").With(view).Fill());
        Assert.Equal(SKColors.Lime, host.PixelAt(new Vector2(378, 480)));

        using var broken = new TinyRig();
        broken.Write("parts/more.svg", """<svg><g id="leg"/></svg>""");
        using var other = new HeadlessHost(contentRoot: Path.GetDirectoryName(broken.Folder));
        // The broken file is announced to the log before anything can read it.
        other.Log.Expect("more.svg");
        if (ahead)
            other.Do(() => SkeletonView.Prefetch(Path.GetFileName(broken.Folder)));
        other.Show(new Node("Figure").With(new SkeletonView(Path.GetFileName(broken.Folder))).Fill());
        other.Step(3).Draw();
        // One error is due whether the view meets the broken part first or the prefetch has met it
        // before, and the three steps and the draw mustn't add to it.
        Assert.Single(other.Log.Errors);
    }

    [Fact]
    public void AMissingRigIsReportedOnce()
    {
        host.Log.Expect("rigs/nobody/rig.json");
        host.Show(new Node("Figure").With(new SkeletonView("rigs/nobody")));
        // Several steps and a draw give the view repeated chances to look for the rig, and only
        // one report may come of them.
        host.Step(3).Draw();
        Assert.Single(host.Log.Errors);
    }
}
