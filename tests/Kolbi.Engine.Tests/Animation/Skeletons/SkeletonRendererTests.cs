using SkiaSharp;

namespace Kolbi.Engine.Tests.Animation;

public sealed class SkeletonRendererTests
{
    private const string Scenery = """ "scenery": true, """;

    [Theory]
    [InlineData("")]
    [InlineData(Scenery)]
    public void SkinsReplaceAndHideParts_AndTheTintMultiplies(string settings)
    {
        using var rig = new TinyRig(settings);
        rig.Write("skins/Outfits/White.svg", """<svg><rect id="arm" width="50" height="100" fill="#fff"/></svg>""");
        rig.Write("skins/NoPost.svg", """<svg><g id="post"/></svg>""");
        var skeleton = rig.NewSkeleton();
        using var renderer = new SkeletonRenderer(skeleton);
        (SKColor Arm, SKColor Post) Look()
        {
            using var picture = TinyRig.Render(renderer);
            return (picture.GetPixel(20, 50), picture.GetPixel(70, 50));
        }

        Assert.Equal((SKColors.Red, SKColors.Lime), Look());
        skeleton.Dress("Outfits/White", "Outfits/Retired", "NoPost");
        Assert.Equal((SKColors.White, SKColors.Blue), Look());
        skeleton.Tint = SKColors.Yellow;
        Assert.Equal((SKColors.Yellow, SKColors.Black), Look());
    }

    [Fact]
    public void AFigureThatCreepsIsNotLeftBehindByItsPictures()
    {
        using var rig = new TinyRig();
        var skeleton = rig.NewSkeleton();
        using var renderer = new SkeletonRenderer(skeleton);
        skeleton.Play("Slide");
        for (var frame = 0; frame < 100; frame++)
        {
            skeleton.Advance(0.001f);
            TinyRig.Render(renderer).Dispose();
        }

        using var picture = TinyRig.Render(renderer);
        Assert.Equal((SKColors.Blue, SKColors.Red), (picture.GetPixel(12, 50), picture.GetPixel(42, 50)));
    }

    /// <param name="step">Pixels a frame: a tenth as she breathes; a third as her skirt swings, once drawn from paths.</param>
    [Theory]
    [InlineData(0.1f, 10, 20)]
    [InlineData(0.35f, 35, 45)]
    public void ADriftingSlotIsPicturedAheadOfItself_SoItIsDrawnLessOften_AndNeverFurtherOff(
        float step, int fewestChanges, int mostChanges)
    {
        using var rig = new TinyRig();
        var skeleton = rig.NewSkeleton();
        using var renderer = new SkeletonRenderer(skeleton);
        skeleton.Play("Slide");
        var (changedFrames, farthest) = (0, 0f);
        for (var frame = 1; frame <= 80; frame++)
        {
            // The arm slides 40 pixels in a second.
            skeleton.Advance(step / 40);
            var changes = new List<SKRect>();
            if (renderer.FindChanges(SKMatrix.Identity, changes) && changes.Count > 0)
                changedFrames++;

            // The arm's left edge, from how much of the row in front of its right edge is not red.
            using var picture = TinyRig.Render(renderer);
            var edge = Enumerable.Range(0, 40).Sum(x => 1 - picture.GetPixel(x, 50).Red / 255f);
            farthest = MathF.Max(farthest, MathF.Abs(edge - (10 + step * frame)));
        }

        // Made where the slot is, a picture would serve two or three frames of the slow drift, and none of the faster. The
        // edge is a quarter pixel out at most, and a little more for how its coverage is rounded.
        Assert.InRange(changedFrames, fewestChanges, mostChanges);
        Assert.InRange(farthest, 0, 0.3f);
    }

    /// <summary>
    /// The arm fades by a tenth in a second, 25 levels of alpha: a figure's arm is drawn again at each level, scenery's
    /// every few levels, which keeps it within two levels and a half of the figure's.
    /// </summary>
    [Fact]
    public void ASlowFadeOfScenery_AsksForFewerDraws_AndStaysNearItsLevel()
    {
        using var figureRig = new TinyRig();
        using var sceneryRig = new TinyRig(Scenery);
        var views = new[] { figureRig, sceneryRig }.Select(rig =>
        {
            rig.Write("animations/Fade.json", """{ "duration": 1, "timelines": { "arm.alpha": [[0, 1], [1, 0.9]] } }""");
            var skeleton = rig.NewSkeleton();
            skeleton.Play("Fade");
            var renderer = new SkeletonRenderer(skeleton);
            TinyRig.Render(renderer).Dispose();
            return (Skeleton: skeleton, Renderer: renderer);
        }).ToArray();
        var changedFrames = new int[views.Length];
        var farthest = 0;
        for (var frame = 1; frame <= 60; frame++)
        {
            var reds = new int[views.Length];
            for (var i = 0; i < views.Length; i++)
            {
                views[i].Skeleton.Advance(1f / 60);
                var changes = new List<SKRect>();
                Assert.True(views[i].Renderer.FindChanges(SKMatrix.Identity, changes));
                changedFrames[i] += changes.Count > 0 ? 1 : 0;

                // Red over the blue wall: the arm's red is its alpha.
                using var picture = TinyRig.Render(views[i].Renderer);
                reds[i] = picture.GetPixel(20, 50).Red;
            }

            farthest = Math.Max(farthest, Math.Abs(reds[0] - reds[1]));
        }

        Array.ForEach(views, view => view.Renderer.Dispose());
        Assert.InRange(changedFrames[0], 24, 27);
        Assert.InRange(changedFrames[1], 5, 8);
        Assert.InRange(farthest, 0, 2);
    }

    [Theory]
    [InlineData("")]
    [InlineData(Scenery)]
    public void ASlotThatTurnsByAHairAsksForNoDraw_UntilItHasDrifted(string settings)
    {
        using var rig = new TinyRig(settings);
        var skeleton = rig.NewSkeleton();
        using var renderer = new SkeletonRenderer(skeleton);
        skeleton.Play("Turn");
        List<SKRect> ChangesAfter(float seconds)
        {
            skeleton.Advance(seconds);
            var changes = new List<SKRect>();
            Assert.True(renderer.FindChanges(SKMatrix.Identity, changes));
            return changes;
        }

        // The first draw comes from paths, the next makes the picture that later ones use again.
        for (var frame = 0; frame < 3; frame++)
        {
            skeleton.Advance(0.0001f);
            TinyRig.Render(renderer).Dispose();
        }

        Assert.Empty(ChangesAfter(0.0001f));
        Assert.Contains(ChangesAfter(0.2f), change => change.Contains(new SKRect(10, 45, 40, 55)));
    }

    [Fact]
    public void ASlotTurnedFromItsPicture_FollowsItsPaths_AndLeavesNoTrail()
    {
        using var rig = new TinyRig();
        // Nine tenths of a degree a frame, so that the arm's end moves about half a pixel, which is real motion; then a leap.
        PaintWhereAsked(rig, "Turn", [.. Enumerable.Repeat(0.01f, 40), 0.3f]);
    }

    [Theory]
    [InlineData("Still")]
    [InlineData("Turn")]
    [InlineData("Look")]
    [InlineData("TurnAndLook")]
    public void AnEyeIsDrawnFromItsPictureWhileItsIrisHoldsStillInIt_AndFollowsTheIrisWhenItMoves(string animation)
    {
        // A small eye, detailed for its size, whose iris rides the gaze: turning, it is drawn from its picture.
        using var rig = new TinyRig();
        rig.Write("rig.json", """
            {
              "frames": { "all": [0, 0, 100, 100] },
              "bones": { "head": { "at": [50, 90] }, "gaze": { "parent": "head", "at": [50, 50] } },
              "slots": { "wall": "root", "eye": "head" }
            }
            """);
        rig.Write("parts/all.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <defs><clipPath id="white"><rect x="38" y="42" width="24" height="16"/></clipPath></defs>
              <rect id="wall" width="100" height="100" fill="#000"/>
              <g id="eye">
                <rect x="38" y="42" width="24" height="16" fill="#0f0"/>
                <g clip-path="url(#white)"><g data-bone="gaze"><circle cx="50" cy="50" r="6" fill="#f00"/></g></g>
              </g>
            </svg>
            """);
        rig.Write("poses/poses.json", "{}");
        rig.Write("animations/Still.json", """{ "duration": 1 }""");
        rig.Write("animations/Turn.json", """{ "duration": 1, "timelines": { "head.rotate": [[0, 0], [1, 60]] } }""");
        rig.Write("animations/Look.json", """{ "duration": 1, "timelines": { "gaze.x": [[0, 0], [1, 12]] } }""");
        rig.Write("animations/TurnAndLook.json", """
            { "duration": 1, "timelines": { "head.rotate": [[0, 0], [1, 60]], "gaze.x": [[0, 0], [0.2, 0], [0.3, 8]] } }
            """);

        var renderer = PaintWhereAsked(rig, animation, [.. Enumerable.Repeat(0.01f, 40), 0.3f]);
        if (animation == "Still")
        {
            var changes = new List<SKRect>();
            Assert.True(renderer.FindChanges(SKMatrix.Identity, changes));
            Assert.Empty(changes);
        }
    }

    /// <summary>
    /// A face, a nose on the features' bone and a mouth that changes, then an eye whose iris rides the gaze, which stays
    /// apart: the face, nose and mouth are drawn as one while they hold still on the head, and look as they do drawn one by
    /// one, through turns, a nod that moves the features and holds, and the mouth's changes.
    /// </summary>
    [Theory]
    [InlineData("Still")]
    [InlineData("Turn")]
    [InlineData("Nod")]
    [InlineData("Speak")]
    [InlineData("TurnAndSpeak")]
    public void SlotsThatHoldStillOnTheHeadAreDrawnAsOne_AndLookAsTheyDoDrawnApart(string animation)
    {
        using var rig = new TinyRig();
        rig.Write("rig.json", """
            {
              "frames": { "all": [0, 0, 100, 100] },
              "bones": {
                "ground": {}, "head": { "at": [50, 90] }, "features": { "parent": "head", "at": [50, 50] },
                "mouth": { "parent": "features", "at": [50, 65] }, "gaze": { "parent": "features", "at": [50, 40] }
              },
              "slots": {
                "wall": "ground", "face": "head", "nose": "features", "mouth": { "bone": "mouth", "shows": "shut" },
                "eye": "features"
              }
            }
            """);
        rig.Write("parts/all.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <rect id="wall" width="100" height="100" fill="#000"/>
              <circle id="face" cx="50" cy="50" r="30" fill="#00f"/>
              <path id="nose" d="M50 45 L56 58 L46 58 Z" fill="#f00" stroke="#f0f" stroke-width="2"/>
              <rect id="mouth.shut" x="40" y="64" width="20" height="3" fill="#f00"/>
              <ellipse id="mouth.open" cx="50" cy="66" rx="8" ry="5" fill="#f00"/>
              <g id="eye">
                <rect x="38" y="34" width="10" height="8" fill="#0f0"/>
                <g data-bone="gaze"><circle cx="43" cy="38" r="2" fill="#f00"/></g>
              </g>
            </svg>
            """);
        rig.Write("poses/poses.json", "{}");
        rig.Write("animations/Still.json", """{ "duration": 1, "always": { "head.rotate": 7, "features.x": 3 } }""");
        rig.Write("animations/Turn.json", """{ "duration": 1, "timelines": { "head.rotate": [[0, 0], [1, 40]] } }""");
        rig.Write("animations/Nod.json", """
            { "duration": 1, "timelines": { "features.y": [[0, 0], [0.1, 0], [0.3, 4]], "features.rotate": [[0, 0], [0.3, 5]] } }
            """);
        rig.Write("animations/Speak.json", """
            { "duration": 1, "timelines": { "mouth": [[0, "shut"], [0.135, "open"], [0.285, "shut"], [0.345, "open"]] } }
            """);
        rig.Write("animations/TurnAndSpeak.json", """
            {
              "duration": 1,
              "timelines": { "head.rotate": [[0, 0], [1, -30]], "mouth": [[0, "shut"], [0.205, "open"], [0.505, "shut"]] }
            }
            """);

        // Slow enough at first for pictures to serve, then steps that turn the head by degrees, then long enough for the
        // nodded features and the last mouth to settle and join again.
        var renderer = PaintWhereAsked(rig, animation,
            [.. Enumerable.Repeat(0.003f, 30), .. Enumerable.Repeat(0.03f, 20), .. Enumerable.Repeat(0.003f, 40)]);
        if (animation == "Still")
        {
            var changes = new List<SKRect>();
            Assert.True(renderer.FindChanges(SKMatrix.Identity, changes));
            Assert.Empty(changes);
        }
    }

    /// <summary>
    /// Plays an animation in steps on a window that is painted only where the renderer asks, as the app's is, and checks
    /// each frame against its paths.
    /// </summary>
    private static SkeletonRenderer PaintWhereAsked(TinyRig rig, string animation, float[] steps)
    {
        var skeleton = rig.NewSkeleton();
        var renderer = new SkeletonRenderer(skeleton);
        skeleton.Play(animation);
        using var window = new SKBitmap(100, 100);
        using (var canvas = new SKCanvas(window))
            renderer.Draw(canvas);
        for (var frame = 0; frame < steps.Length; frame++)
        {
            skeleton.Advance(steps[frame]);
            var changes = new List<SKRect>();
            Assert.True(renderer.FindChanges(SKMatrix.Identity, changes));
            using var canvas = new SKCanvas(window);
            using var asked = new SKRegion();
            foreach (var change in changes)
                asked.Op(SKRectI.Ceiling(change, outwards: true), SKRegionOperation.Union);
            canvas.ClipRegion(asked);
            renderer.Draw(canvas);

            var fresh = rig.NewSkeleton();
            fresh.Play(animation);
            fresh.Advance(steps.Take(frame + 1).Sum());
            using var paths = TinyRig.Render(new SkeletonRenderer(fresh));

            Assert.True(Blocks(window, paths) <= 40, $"frame {frame} is {Blocks(window, paths)} from its paths");
            Assert.False(HasTrail(window, paths), $"frame {frame} left a trail");
        }
        return renderer;
    }

    /// <summary>Whether the first has red a pixel or more away from any red in the second.</summary>
    private static bool HasTrail(SKBitmap first, SKBitmap second)
    {
        for (var y = 1; y < first.Height - 1; y++)
        {
            for (var x = 1; x < first.Width - 1; x++)
            {
                var near = false;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                        near |= second.GetPixel(x + dx, y + dy).Red > 0;
                }
                if (!near && first.GetPixel(x, y).Red > 8)
                    return true;
            }
        }
        return false;
    }

    /// <summary>The largest difference in red between the two pictures' averages over blocks of 4 x 4 pixels.</summary>
    private static int Blocks(SKBitmap first, SKBitmap second)
    {
        var most = 0;
        for (var top = 0; top < first.Height; top += 4)
        {
            for (var left = 0; left < first.Width; left += 4)
            {
                var sum = 0;
                for (var y = top; y < top + 4; y++)
                {
                    for (var x = left; x < left + 4; x++)
                        sum += first.GetPixel(x, y).Red - second.GetPixel(x, y).Red;
                }
                most = Math.Max(most, Math.Abs(sum) / 16);
            }
        }
        return most;
    }

    [Fact]
    public void ScatteredPiecesThatFadeAskForThemselves_NotForTheRoomBetween()
    {
        using var rig = new TinyRig(Scenery);
        rig.Write("skins/Stars.svg", """
            <svg><g id="post" fill="#fff"><rect width="10" height="10"/><rect x="80" y="80" width="10" height="10"/></g></svg>
            """);
        rig.Write("animations/Twinkle.json", """{ "duration": 1, "timelines": { "post.alpha": [[0, 1], [1, 0]] } }""");
        var skeleton = rig.NewSkeleton();
        skeleton.Dress("Stars");
        skeleton.Play("Twinkle");
        using var renderer = new SkeletonRenderer(skeleton);
        TinyRig.Render(renderer).Dispose();
        skeleton.Advance(0.5f);
        var changes = new List<SKRect>();

        Assert.True(renderer.FindChanges(SKMatrix.Identity, changes));
        Assert.Contains(changes, change => change.Contains(new SKRect(0, 0, 10, 10)));
        Assert.Contains(changes, change => change.Contains(new SKRect(80, 80, 90, 90)));
        Assert.DoesNotContain(changes, change => change.Contains(50, 50));
    }

    [Theory]
    [InlineData("Slide", 1)]
    [InlineData("Turn", 2)]
    [InlineData("Fade", 2)]
    public void CachedSceneryLooksLikeItsPaths(string animation, float scale)
    {
        SKColor[][] Film(string settings)
        {
            using var rig = new TinyRig(settings);
            rig.Write("animations/Fade.json", """
                { "duration": 1, "always": { "arm.x": 40 }, "timelines": {
                  "post.alpha": [[0, 0], [1, 1]], "post.color": [[0, "#fff"], [1, "#080"]], "arm": [[0, ""], [0.6, null]] } }
                """);
            var skeleton = rig.NewSkeleton();
            using var renderer = new SkeletonRenderer(skeleton);
            TinyRig.Render(renderer).Dispose();
            skeleton.Play(animation);
            return [.. Enumerable.Range(0, 4).Select(_ =>
            {
                skeleton.Advance(0.25f);
                using var picture = TinyRig.Render(renderer, scale);
                return picture.Pixels;
            })];
        }

        var (paths, cached) = (Film(""), Film(Scenery));

        Assert.NotEqual(paths[0], paths[3]);
        Assert.DoesNotContain(paths.SelectMany(frame => frame).Zip(cached.SelectMany(frame => frame)), pair =>
            Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green) > 4);
    }
}
