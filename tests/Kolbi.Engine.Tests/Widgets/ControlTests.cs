/*
 * Drives buttons, toggles, a slider and a dropdown on the headless host of HostTest, mostly with
 * the pointer, and checks the state they end in. Events are written as text into one list, so a
 * single comparison covers their number, order and content.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Widgets;

public sealed class ControlTests : HostTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_button_that_hides_under_the_pointer_comes_back_unshaded()
    {
        var face = new Image();
        var node = Box(200, 200).With(face);
        Host.Show(node.With(new Button(node.Hide)));

        // The press shades the face; the release clicks, which hides the node. The shade has to be
        // gone although the node is hidden by then.
        Host.Send(new PointerPressed(Middle)).Run(0.2);
        Assert.NotEqual(Color.White, face.Shade);
        Host.Send(new PointerReleased(Middle)).Run(0.2);
        Assert.Equal(Color.White, face.Shade);
    }

    [Theory]
    [InlineData(false, "0 True, 0 False, 1 True")]
    [InlineData(true, "0 True, 0 False, 1 True, 1 False")]
    public void A_group_keeps_at_most_one_toggle_on(bool allowsNone, string expected)
    {
        var group = new ToggleGroup { AllowsNone = allowsNone };
        var nodes = Many(2, i => Box(100, 100, x: 200 * i)
            .With(new Toggle { Group = group })
            .Set<Toggle>(toggle => toggle.Changed += on => heard.Add($"{i} {on}")));
        Host.Show(nodes);

        // The second click turns toggle 1 on and thereby 0 off, which is heard first. The third
        // click turns 1 off only where the group allows none.
        Host.Click(nodes[0]).Click(nodes[1]).Click(nodes[1]);
        // Adds nothing to what was heard, yet the group still has to turn the other toggle off.
        nodes[0].Require<Toggle>().SetWithoutNotify(true);

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.False(nodes[1].Require<Toggle>().IsOn);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var handle = Box(20, 20);
        var slider = new Slider { Min = 10, Max = 20, WholeNumbers = true, Handle = handle };
        Host.Show(Box(400, 60).With(slider).With(handle));

        // The track is 200 pixels long, so a whole number takes 20. At 43 pixels right of the
        // centre the value is 17.15, rounded to 17, and the handle goes to 40 rather than 43.
        Host.Click(Middle + new Vector2(43, 0));
        Assert.Equal(17, slider.Value);
        AssertNear(Middle + new Vector2(40, 0), handle.ScreenRect.Center);

        Host.Drag(Middle, new Vector2(-250, 100));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void Listeners_of_a_slider_hear_a_corrected_value_last()
    {
        var slider = new Slider();
        var last = 0f;
        // Sets the value while it is being announced. A plain event would give the second listener
        // 0.5 from the inner call and then the outdated 0.7 from the outer one.
        slider.Changed += _ => slider.Value = 0.5f;
        slider.Changed += value => last = value;

        slider.Value = 0.7f;
        Assert.Equal(0.5f, last);
    }

    [Fact]
    public void A_dropdown_opens_in_front_and_closes_with_a_choice_or_its_owner()
    {
        var shown = "";
        var dropdown = new Dropdown
        {
            Options = ["Thai", "English"],
            ShowChoice = text => shown = text,
            BuildList = owner => new Node().With(new Button(() => owner.Choose(1))),
        };
        dropdown.Changed += index => heard.Add($"{index}");
        var root = Host.Show(Box(200, 80).With(dropdown));
        Assert.Equal("Thai", shown);

        // The clicks open the list, choose, open it again and choose the same entry, which is not
        // reported a second time.
        Host.Click(Middle).Click(Middle).Click(Middle).Click(Middle);
        Assert.Equal("English", shown);
        Assert.Equal(["1"], heard);

        Host.Click(Middle).Do(dropdown.Node.Hide).Step();
        Assert.Single(root.Children);
    }
}
