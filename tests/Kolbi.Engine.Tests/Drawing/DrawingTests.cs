/*
 * Checks drawn pixels: masks, opacity, picture fits and fills, bad files, kept bitmaps and when a
 * frame is drawn at all. The constructor writes a few pictures, good and broken, into a temporary
 * folder and mounts it, so that tests load them by name. Most tests show a small scene and probe
 * single points with AssertColor, whose coordinates are units from the middle of the screen with y
 * pointing up. A probe lies close to each side of an edge, so that a shift of the edge changes a
 * colour.
 */
using Kolbi.Engine.Testing;
using SkiaSharp;

namespace Kolbi.Engine.Tests.Drawing;

public sealed class DrawingTests : HostTest
{
    private const uint Black = 0x000000;
    private const uint Red = 0xFF0000;
    private const uint Blue = 0x0000FF;
    private const uint White = 0xFFFFFF;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public DrawingTests()
    {
        Write("frame.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="60" height="60">
              <rect width="60" height="60" fill="red"/><rect x="20" y="20" width="20" height="20" fill="white"/>
            </svg>
            """);
        Write("broken.svg", "<svg");
        Write("broken.png", "not a picture");
        Host.Runtime.Content.Mount(folder.FullName);
    }

    public override void Dispose()
    {
        // The temporary folder is this class's own, so it is removed here, and the base class then
        // cleans up the rest.
        folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void A_mask_cuts_its_children_and_nothing_after_them()
    {
        Host.Show(Box(200, 200).With(new Mask { Radius = 80 }).With(Painted(600, Red)), Painted(40, Blue, x: 400));

        AssertColor(Red, 90, 0);
        AssertColor(White, 110, 0);
        // The mask reaches 100 units from the middle, and its corner is an arc of radius 80 around
        // (20, 20). The point (94, 94) is about 105 away from that centre and so is cut off,
        // though it lies inside the square.
        AssertColor(White, 94, 94);
        AssertColor(Blue, 400, 0);
    }

    [Fact]
    public void A_soft_mask_fades_its_children_but_not_what_lies_behind()
    {
        Host.Show(Painted(800, Blue), Box(400, 400).With(new SoftMask(new Insets(0, 100, 0, 0))).With(Painted(600, Red)));

        AssertColor(Red, 0, -190);
        // The mask ends at y 200 and fades over the last 100 units, so at 150 half of the red is
        // left over the blue. The opposite edge has no fade and is still full red at -190.
        AssertColor(0x800080, 0, 150);
        AssertColor(Blue, 0, 210);
    }

    [Fact]
    public void Opacity_fades_a_group_as_one_picture_including_what_overhangs()
    {
        var group = Painted(200, Blue).With(Painted(100, Red), Painted(40, Red, x: 400));
        group.Opacity = 0.5f;
        Host.Show(group);

        // The group is blended once: red at half over white is FF8080. Fading each node by itself
        // would let the blue through and give about C04080 here.
        AssertColor(0xFF8080, 0, 0);
        AssertColor(0x8080FF, 80, 0);
        // This child lies outside its parent's rectangle, so the group's picture must not be cut
        // to that rectangle.
        AssertColor(0xFF8080, 400, 0);
    }

    [Theory]
    [InlineData(ImageFit.Sliced, 290, 0, Black)]
    [InlineData(ImageFit.Sliced, 270, 70, Blue)]
    [InlineData(ImageFit.Stretch, 270, 0, Black)]
    [InlineData(ImageFit.Stretch, 90, 0, Blue)]
    [InlineData(ImageFit.Contain, 90, 0, Black)]
    [InlineData(ImageFit.Contain, 110, 0, White)]
    [InlineData(ImageFit.Cover, 0, 90, Blue)]
    [InlineData(ImageFit.Cover, 0, 110, White)]
    public void A_sprite_meets_its_rectangle_as_its_fit_says(ImageFit fit, float x, float y, uint expected)
    {
        // The tint turns the white middle blue and the red frame black.
        var image = new Image { Sprite = Sprite.Load("frame.svg"), Fit = fit, Slices = 20, Color = Color.Hex(Blue) };
        Host.Show(Box(600, 200).With(image));

        AssertColor(expected, x, y);
    }

    [Theory]
    [InlineData(FillMode.Horizontal, -150, 150, -50, 150)]
    [InlineData(FillMode.Vertical, 150, -150, 150, -50)]
    [InlineData(FillMode.Radial, 120, 120, 120, -120)]
    public void A_quarter_fill_shows_the_first_quarter(FillMode mode, float inX, float inY, float outX, float outY)
    {
        var image = new Image { Color = Color.Hex(Red), FillMode = mode, FillAmount = 0.25f };
        image.BorderWidth = mode == FillMode.Radial ? 60 : 0;
        Host.Show(Box(400, 400).With(image));

        // The red tint turns the frame and the white middle of the picture red alike, so the same
        // colours are expected with and without a sprite.
        foreach (var sprite in new[] { null, Sprite.Load("frame.svg") })
        {
            image.Sprite = sprite;
            AssertColor(Red, inX, inY);
            AssertColor(White, outX, outY);
        }
    }

    [Fact]
    public void A_frame_is_drawn_only_when_something_visible_changed()
    {
        // The cover is opaque white in front of the red square. The checks below build on each
        // other: the square turns blue while covered, and that blue must appear once the cover is
        // clear.
        var (covered, cover, hidden) = (Painted(100, Red), new Node().With(new Image()), Painted(100, Red).Hidden());
        Host.Show(covered, cover, hidden);

        bool Redraws(Action change)
        {
            // Drawing first settles what is pending, so that NeedsDraw afterwards speaks only of
            // this change.
            Host.Draw();
            return Host.Do(change).Step(5).Runtime.NeedsDraw;
        }

        Assert.False(Redraws(() => cover.Require<Image>().Color = Color.White));
        Assert.False(Redraws(() => covered.Require<Image>().Color = Color.Hex(Blue)));
        Assert.False(Redraws(() => hidden.RotateTo(90, 1)));
        Assert.True(Redraws(() => cover.Require<Image>().Color = Color.Clear));
        AssertColor(Blue, 0, 0);
        Assert.True(Redraws(() => covered.Shift = Vector2.One));
        Assert.True(Redraws(covered.Destroy));
    }

    [Theory]
    [InlineData("missing.svg")]
    [InlineData("broken.svg")]
    [InlineData("broken.png")]
    public void A_bad_picture_is_named_in_the_log_and_the_screen_goes_on(string path)
    {
        Host.Log.Expect(path);
        var image = new Image { Sprite = Sprite.Load(path) };
        // Box nodes stay out of layouts by default, so the blue one is told to take part and the
        // column places it beside the picture.
        var column = new Node("", new Node().With(image), Painted(200, Blue).Set(node => node.Sizing.IgnoresLayout = false));
        Host.Show(column.With(new ColumnGroup()).At(Anchor.Center));
        // The blue node sits in the middle, so the bad picture takes up no room in the column.
        AssertColor(Blue, 0, 0);

        var errors = Host.Log.Errors.Count();
        Host.Step(10).Draw();
        // Further steps and draws must not log the same failure again, so the count may not grow.
        Assert.InRange(Host.Log.Errors.Count(), 1, errors);

        image.Sprite = Sprite.Load("frame.svg");
        Host.Step();
        AssertColor(Red, 0, 180);
    }

    [Fact]
    public void A_decoded_picture_out_of_sight_is_let_go_of_and_read_again_when_shown_but_one_in_sight_is_kept()
    {
        WritePng("photo.png", SKColors.Red);
        var photo = Box(200, 200).With(new Image { Sprite = Sprite.Load("photo.png") });
        Host.Show(photo);
        AssertColor(Red, 0, 0);

        // Each change of the file shows only if the picture was read again.
        WritePng("photo.png", SKColors.Blue);
        // Out of sight for 32 seconds, the picture is let go of and the rewritten file is read
        // when it shows again. In the second round it stays in sight for as long, so the lime file
        // must not reach the screen.
        photo.Hide();
        StayPut();
        photo.Show();
        AssertColor(Blue, 0, 0);

        WritePng("photo.png", SKColors.Lime);
        StayPut();
        AssertColor(Blue, 0, 0);

        // The whole screen is drawn, as a new screen is, and then again after two sweeps of the housekeeping.
        void StayPut()
        {
            // Marking the screen here draws it whole at the start of the wait, and marking it
            // again afterwards makes the caller's next look depend on what is still kept.
            Host.Runtime.NeedsDraw = true;
            for (var second = 0; second < 32; second++)
                Host.Run(1).Draw();
            Host.Runtime.NeedsDraw = true;
        }
    }

    [Theory]
    [InlineData("M0 0H60V60H0Z", Red)]
    [InlineData("M0 0H60V54H54V60H0Z", Blue)]
    public void A_large_picture_shows_what_lies_behind_wherever_it_is_see_through(string outline, uint corner)
    {
        // Drawn across 300 pixels, large enough to be looked over for see-through ones, of which it leaves out the last.
        Write("sheet.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="60" height="60"><path d="{outline}" fill="red"/></svg>""");
        Host.Show(Painted(800, Blue), Box(600, 600).With(new Image { Sprite = Sprite.Load("sheet.svg") }));

        AssertColor(Red, 0, 0);
        AssertColor(corner, 290, -290);
    }

    [Fact]
    public void A_capture_holds_the_area_that_was_asked_for()
    {
        var box = Painted(100, Red, x: 200, y: 300);
        Host.Show(box);
        using var picture = Host.Runtime.Capture(box.ScreenRect.Inflate(10));
        using var pixels = SKBitmap.FromImage(picture);

        // A unit is half a pixel, so the box is 50 pixels wide, and 10 pixels are added on each
        // side. Red therefore runs from pixel 10 to 59, and pixels 9 and 60 are white.
        var diagonal = new[] { 9, 10, 59, 60 }.Select(at => pixels.GetPixel(at, at));
        Assert.Equal([SKColors.White, SKColors.Red, SKColors.Red, SKColors.White], diagonal);
    }

    [Fact]
    public void The_first_frame_is_whole_and_the_bitmaps_that_later_ones_use_look_the_same()
    {
        var card = new Image { Color = Color.Hex(Blue), Radius = 40, Shadow = Color.Black, BorderWidth = 5 };
        // The broken sizes and positions put the card's edges between pixels, where a kept bitmap
        // would most easily differ from a direct drawing.
        Host.Show(Box(600, 600).With(new Image { Sprite = Sprite.Load("frame.svg") }), Box(301, 99, 10.5f, 300.7f).With(card));

        var first = Pixels();
        // Forces a second drawing of an unchanged scene, so that the two frames can be compared
        // byte by byte with a tolerance of 12 out of 255.
        Host.Runtime.NeedsDraw = true;
        var later = Pixels();

        Assert.InRange(first.Zip(later, (a, b) => Math.Abs(a - b)).Max(), 0, 12);
        AssertColor(Red, 250, 0);
        card.Color = Color.Hex(Red);
        Host.Draw();
        // The card has to be drawn in its new colour and not from a bitmap kept from when it was
        // blue.
        AssertColor(Red, 10, 320);

        byte[] Pixels()
        {
            using var pixels = Host.Draw().PeekPixels();
            // The bytes are copied because the span looks into the host's own pixels, which the
            // next drawing overwrites.
            return pixels.GetPixelSpan().ToArray();
        }
    }

    private static Node Painted(float side, uint rgb, float x = 0, float y = 0) =>
        Box(side, side, x, y).With(new Image { Color = Color.Hex(rgb) });

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(folder.FullName, name), text);

    private void WritePng(string name, SKColor color)
    {
        using var bitmap = new SKBitmap(60, 60);
        bitmap.Erase(color);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder.FullName, name), png.ToArray());
    }

    /// <summary>At a point given in units from the middle of the screen.</summary>
    private void AssertColor(uint rgb, float x, float y)
    {
        // The screen shows two units to a pixel, hence the half.
        var (expected, actual) = (Color.Hex(rgb), (Color)Host.PixelAt(Middle + new Vector2(x, y) / 2));
        // The distance covers all three channels together. If only one is off, 0.04 allows it
        // about 10 steps of 255, enough for rounding and blending.
        var error = new Vector3(expected.R - actual.R, expected.G - actual.G, expected.B - actual.B).Length();
        Assert.True(error < 0.04f, $"Expected {(SKColor)expected} at ({x}, {y}) but found {(SKColor)actual}.");
    }
}
