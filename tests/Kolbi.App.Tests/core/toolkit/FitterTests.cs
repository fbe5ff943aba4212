/*
 * Covers the components that fit the layout to its surroundings: canvas scaling by window shape,
 * boxes that follow their text, and areas that make room for the on-screen keyboard or a growing
 * input box. Tests change one input, such as the screen size, a label or the keyboard metrics, let
 * the host step, and compare sizes and offsets. The nested TouchKeyboard stands for the platform's
 * keyboard service and must be registered before the manager uses it.
 */
using Kolbi.Engine.Testing;
using Kolbi.Platform;

namespace Kolbi.App.Tests;

public sealed class FitterTests : HostTest
{
    [Fact]
    public void Scaling_and_the_companion_follow_the_shape_of_the_window()
    {
        var kolbi = new Node().Sized(400).At(Anchor.Bottom, 30, 200);
        var (root, chat) = (Host.Show(kolbi), Host.Show().Require<Canvas>());
        var main = root.Require<Canvas>();
        var scaler = root.Add(new CheckScreenSizeCanvasScalar
        {
            mainCanvasScalar = main,
            chatCanvasScalar = chat,
            kolbi = kolbi,
            resizeIpad = new Vector2(0.8f),
            isMainMenu = true,
        });
        // The forced value reaches the main canvas, while the chat canvas stays at 0.
        Host.Step().Do(() => scaler.forceCanvasScalar(0.5f)).Step();
        Assert.Equal((0.5f, 0, Vector2.One), (main.Match, chat.Match, kolbi.Scale));

        // 1536 / 2048 = 0.75 is a wider shape than 1080 / 1920 = 0.5625, so both canvases switch
        // to 1 and the companion shrinks. Going back must restore its scale and position exactly.
        Host.Do(() => Host.Runtime.ScreenSize = new Vector2(1536, 2048)).Step();
        Assert.Equal((1, 1, new Vector2(0.8f)), (main.Match, chat.Match, kolbi.Scale));
        AssertNear(new Vector2(30, -292), kolbi.LocalPosition);

        Host.Do(() => Host.Runtime.ScreenSize = new Vector2(1080, 1920)).Step();
        Assert.Equal((0, Vector2.One, new Vector2(30, 200)), (main.Match, kolbi.Scale, kolbi.AnchoredPosition));
    }

    [Fact]
    public void A_box_grows_with_its_text_and_keeps_its_size_without_one()
    {
        var label = new Label { Text = "one" };
        var box = Box(300, 500).With(new Wexo.TextContainerFitter(), new ContentAutoFitter()).With(new Node().With(label));
        var empty = Box(300, 500).With(new Wexo.TextContainerFitter());
        Host.Show(box, empty);
        // Taken while the label has one line; two lines must give exactly twice this height, with
        // the width still 300.
        var oneLine = box.Height;

        label.Text = "one\ntwo";
        Host.Step().Draw();

        Assert.Equal((new Vector2(300, 2 * oneLine), 500), (box.Size, empty.Height));
        Assert.False(Host.Step().Runtime.NeedsDraw);
    }

    [Theory]
    [InlineData(true, 800)]
    [InlineData(false, 0)]
    public void The_text_area_rises_by_the_height_of_the_keyboard(bool onScreen, float height)
    {
        Host.Runtime.Services.Set<IOnScreenKeyboard>(onScreen ? new TouchKeyboard() : new PhysicalKeyboard());
        var field = new TextField();
        var area = new Node().Fill(new Insets(40, 0)).With(Box(400, 100).With(field));
        var manager = area.Add(new KeyboardManager { TextArea = area, _InputField = field });
        field.Focused += () => manager.UpdateKeyboard(IsDown: false);
        field.Blurred += () => manager.UpdateKeyboard(IsDown: true);
        Host.Show(area);

        // The area waits before it rises: 0.2 seconds after the tap it has not moved, and after
        // 0.4 it has.
        Host.Click(field.Node).Run(0.2);
        Assert.Equal(new Vector2(40, 0), area.OffsetMin);
        Host.Run(0.2);
        Assert.Equal(new Vector2(40, height), area.OffsetMin);
        Host.Do(manager.HideKeyboard);
        Assert.Equal((new Vector2(40, 0), false), (area.OffsetMin, manager.keyBoardVisible));
    }

    [Fact]
    public void A_measurement_is_never_negative_and_an_unreachable_view_counts_as_nothing()
    {
        // The height is the first number less the second, plus the third when asked with true.
        // 1000 - 1100 = -100 becomes 0, while -100 + 150 = 50 shows that the sum is made before
        // negatives are cut off.
        var keyboard = new TouchKeyboard { Heights = new KeyboardMetrics(1000, 1100, 150) };
        Host.Runtime.Services.Set<IOnScreenKeyboard>(keyboard);
        var manager = Host.Show().Add(new KeyboardManager());
        Assert.Equal((0, 50), (manager.GetKeyboardHeightAi(false), manager.GetKeyboardHeightAi(true)));

        Host.Log.Expect("View or dialog is null.");
        keyboard.Heights = null;
        Assert.Equal(0, manager.GetKeyboardHeightAi(true));
        Assert.Single(Host.Log.Errors);
    }

    [Fact]
    public void A_panel_follows_the_input_box_from_its_first_change_on()
    {
        var sizes = new SizeInputControll { Target = new Node(), Ref = Box(400, 100) };
        Host.Show(sizes.Target, sizes.Ref.With(sizes));

        // Calls with an unchanged height leave the target alone. After the change to 140 it gets
        // the whole new height, not the difference of 40.
        Host.Do(sizes.OnSizeChange).Do(sizes.OnSizeChange);
        Assert.Equal(0, sizes.Target.OffsetMin.Y);
        Host.Do(() => sizes.Ref.Height = 140).Do(sizes.OnSizeChange);
        Assert.Equal(140, sizes.Target.OffsetMin.Y);
    }

    private sealed class TouchKeyboard : IOnScreenKeyboard
    {
        /// <summary>
        /// By default 1920 - 1120 = 800, the rise that the text area test expects.
        /// </summary>
        public KeyboardMetrics? Heights { get; set; } = new(1920, 1120, 90);

        public bool ConsumesOutsideTouches { get; set; }

        public KeyboardMetrics? Measure() => Heights;

        public IDisposable? Open(string text) => null;
    }
}
