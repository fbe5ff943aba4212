/*
 * Exercises small visual components, such as buttons, spinner, gradient, sliding panel, stepped
 * slider, navigation bar and time picker, by showing each on a test host and looking at the nodes
 * afterwards. A test builds a node tree, wires the component's fields, shows it, and then sends
 * pointer events or calls the component inside Host.Do. Run lets animations progress, so the
 * durations decide whether a check sees the middle of a movement or its end. Nothing is shared
 * between the tests beyond one colour constant.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.App.Tests;

public sealed class EffectTests : HostTest
{
    private static readonly Color Coral = Color.Hex(0xFF7755);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pressed_button_returns_to_its_own_look_even_when_hidden_meanwhile(bool hide)
    {
        var (image, effect) = (new Image { Color = Coral }, new ButtonEffect());
        var button = Box(200, 200).With(effect).With(new Node().With(image)).Set(node => node.Scale = new Vector2(2));
        Host.Show(button);

        // The press shrinks the button relative to its own scale: 2 * 0.9 = 1.8. In the hidden
        // case the node is already inactive when the release arrives, and scale and colour must
        // return all the same.
        Host.Send(new PointerPressed(Middle)).Run(0.1);
        Assert.Equal((new Vector2(1.8f), effect.pressedColor), (button.Scale, image.Color));
        Host.Do(() => button.Active = !hide).Send(new PointerReleased(Middle)).Run(0.2);
        Assert.Equal((new Vector2(2), Coral), (button.Scale, image.Color));
    }

    [Fact]
    public void A_button_without_an_image_complains_once_and_still_scales()
    {
        // The error is announced before the button is shown; showing and pressing together may
        // then log it a single time.
        Host.Log.Expect("ไม่พบ Image");
        var button = Box(200, 200).With(new ButtonEffect());
        Host.Show(button);
        Host.Send(new PointerPressed(Middle)).Run(0.1);

        Assert.Equal(new Vector2(0.9f), button.Scale);
        Assert.Single(Host.Log.Errors);
    }

    [Fact]
    public void A_marked_balance_only_logs_when_it_is_asked_to_refresh()
    {
        var balance = new UpdateCurrencyWhenNeeded();
        Host.Show(Box(200, 200).With(new TokenRemainingControll(), balance, new Button(balance.StartUpdateCurrencyUI)));
        // The press and the release on the same spot make the click that runs the button's
        // handler.
        Host.Send(new PointerPressed(Middle)).Run(0.1).Send(new PointerReleased(Middle)).Run(0.1);

        Assert.Contains("StartUpdateCurrencyUI", Host.Log.Lines);
    }

    [Fact]
    public void The_spinner_turns_steadily_clockwise()
    {
        var spinner = Host.Show().Add(new SpinnerController());
        var icon = spinner.Node.Add(new Node { Rotation = 10 });
        // The second call comes while the icon is already turning and must not add a second
        // rotation. From 10 to -440 is 450 degrees in 1.5 + 1 = 2.5 seconds, a steady 180 per
        // second.
        Host.Do(() => spinner.RotateEndlessly(icon)).Run(1.5).Do(() => spinner.RotateEndlessly(icon)).Run(1);

        Assert.Equal(-440, icon.Rotation, 0.1f);
    }

    /// <summary>
    /// The last row shows half the green of the first. 38.75 seconds lie 1.25 before 40, and 1.25
    /// is half of 2.5, which fits a round trip of 40 seconds.
    /// </summary>
    [Theory]
    [InlineData(2.5, 0.405f)]
    [InlineData(7.5, 0.61f)]
    [InlineData(11.25, 0.51f)]
    [InlineData(38.75, 0.2025f)]
    public void The_gradient_goes_there_and_back(double seconds, float bottomGreen)
    {
        var image = new Image();
        Host.Show(new Node().With(image, new AnimateGradient { gradientMaterial = image }));
        // A single long step replaces many frames; one frame's length is taken off so that the
        // total comes to the wanted time.
        Host.Step(1, seconds - HeadlessHost.FrameSeconds);

        Assert.Equal(bottomGreen, image.BottomColor!.Value.G, 0.001f);
    }

    [Fact]
    public void A_panel_slides_in_each_time_and_is_put_back_when_hidden_midway()
    {
        // Start lies at (50, -800) and end at (0, 0), but the panel comes to rest at (50, 0): the
        // slide changes the height and keeps the sideways position.
        var (moving, start, end) = (Box(9, 9, 50, -800), Box(9, 9, 50, -800), Box(9, 9));
        var slide = new DoMoveSlide { objectToMove = moving, startTransform = start, endTransform = end };
        var panel = new Node("", moving, start, end).With(slide).Hidden();
        Host.Show(panel);

        // Hiding after 0.1 seconds interrupts the slide. The panel must then be back at its start,
        // or the next showing would begin from half way.
        Host.Do(panel.Show).Run(0.1).Do(panel.Hide).Run(1);
        AssertNear(new Vector2(50, -800), slide.objectToMove.LocalPosition);
        Host.Do(panel.Show).Run(1);
        AssertNear(new Vector2(50, 0), slide.objectToMove.LocalPosition);
    }

    /// <summary>
    /// With a step of 5, 12.5 is 2.5 steps and goes to 2, 17.5 is 3.5 steps and goes to 4, and 13
    /// is 2.6 steps and goes to 3.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 10)]
    [InlineData(17.5f, 20)]
    [InlineData(13, 15)]
    public void A_stepped_slider_rounds_halves_to_even(float moved, float settled)
    {
        var slider = new Slider { Max = 100 };
        Host.Show(Box(400, 60).With(slider, new SliderIncrement { slider = slider, valueforChage = 5 }));

        slider.Value = moved;
        Assert.Equal(settled, slider.Value);
    }

    [Fact]
    public void The_bar_turns_the_chosen_button_to_the_centre_and_comes_to_rest()
    {
        var (slots, pages) = (Many(6, i => Box(10, 10, 70 * i, 33)), Many(3, _ => new Node()));
        var buttons = Many(6, i => Box(80, 80, y: -100 * i).With(new Image()));
        var bar = new NavBar { _NavBtn = [.. buttons], _pageName = [.. pages], _hindPosition = [.. slots[2..5]] };
        (bar._selecLocation, bar._rightPosition, bar._leftPosition) = (slots[0], slots[1], slots[5]);
        Host.Show([new Node().With(bar), .. slots, .. pages, .. buttons]);

        // The bar settles with button 5 in the selected slot and page 2 shown. Slot i then holds
        // button (5 + i) % 6, so slot 1 holds button 0 and slot 5 holds button 4.
        Host.Do(bar.task2).Run(2).Draw();

        Assert.All(slots, (slot, i) => AssertNear(slot.WorldPosition, buttons[(5 + i) % 6].WorldPosition));
        Assert.Equal([buttons[5]], buttons.Where(button => button.Require<Image>().Color == Color.White));
        Assert.Equal([false, false, true], pages.Select(page => page.Active));
        // A bar at rest must stop asking for redraws, otherwise the app would keep drawing an
        // unchanged picture.
        Assert.False(Host.Step().Runtime.NeedsDraw);
    }

    [Fact]
    public void Tabs_need_no_icons()
    {
        // No icons are assigned, and no colour for unselected texts either, which is why the first
        // text is expected to have the default colour.
        var tabs = new ChangeColorWhenSelect { _background = [new(), new()], _texts = [new(), new()], _selectTextsColor = Coral };
        Host.Show(new Node().With(tabs));
        tabs.selectedNumber(1);

        Assert.Equal([default, Coral], tabs._texts.Select(text => text.Color));
    }

    [Fact]
    public void The_bare_picker_shows_the_tapped_hour_and_minute()
    {
        static ScrollView List(float x)
        {
            var content = new Node().With(new ColumnGroup()).AtTop();
            return Box(100, 1900, x).With(content).Add(new ScrollView(content));
        }

        var picker = new TestScript { timeText = new Label(), hoursScrollRect = List(-200), minutesScrollRect = List(200) };
        Host.Show(picker.hoursScrollRect.Node, picker.minutesScrollRect.Node, new Node().With(picker));
        // Rows count from zero, so child 7 is hour 07 and the last child is minute 59.
        Host.Click(picker.hoursScrollRect.Content.Children[7]).Click(picker.minutesScrollRect.Content.Children[^1]);

        Assert.Equal("07:59", picker.timeText.Text);
    }

    [Fact]
    public void Panel_buttons_switch_panels_and_tell_the_time_selector_found_in_the_scene()
    {
        var (old, next) = (new Node(), new Node().Hidden());
        // The selector is not handed to the ButtonController; it has to be in the shown scene to
        // be found.
        var selector = new SelectTime();
        var content = new Node();
        var buttons = new ButtonController { OldPanel = old, NextPanel = next, scrollV = new ScrollView(content) };
        Host.Show(new Node().With(selector), new Node("", content).With(buttons.scrollV, buttons), old, next);

        Host.Do(buttons.turnff);
        Assert.Equal((false, false, true), (old.Active, selector._start, buttons.scrollV.Horizontal));
        Host.Do(buttons.turnon);
        Assert.Equal((true, true), (next.Active, selector._start));
        // Both panels are set back by hand first, so that goTo alone accounts for the switch.
        Host.Do(() => (old.Active, next.Active) = (true, false)).Do(buttons.goTo);
        Assert.Equal((false, true), (old.Active, next.Active));
    }
}
