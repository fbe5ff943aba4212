/*
 * Checks which button an Escape press reaches through `BackAndorid`. `Way` builds buttons that add
 * their name to `pressed`, so that list shows both which were pressed and in what order. A
 * registered button goes first and is used up by its press; a marked one serves after it.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.App.Tests;

public class BackKeyTests : HostTest
{
    private readonly BackAndorid back = new();
    private readonly List<string> pressed = [];

    [Fact]
    public void TheRegisteredButtonIsPressedOnceAndThenTheMarkedOne()
    {
        var registered = Way("registered", x: -200);
        Host.Show(new Node().With(back), registered, Way("marked", x: 200).With(new BackButton()));
        back.CurrentBack = registered.Require<Button>();

        // The auto-repeat of a held key must not count as a second press, or "marked" would
        // already be listed.
        Host.Press(Key.Escape).Send(new KeyPressed(Key.Escape, KeyModifiers.None, Repeat: true));
        Assert.Equal(["registered"], pressed);

        Host.Press(Key.Escape);
        Assert.Equal(["registered", "marked"], pressed);
    }

    [Fact]
    public void ACoveredOrDisabledButtonIsNotPressedAndStaysRegistered()
    {
        var registered = Way("registered");
        var overlay = Box(1080, 1920).Set(node => node.BlocksPointer = true);
        Host.Show(new Node().With(back), registered, overlay);
        back.CurrentBack = registered.Require<Button>();

        Host.Press(Key.Escape);
        // Uncovered but disabled now, so each obstacle is tried alone.
        overlay.Hide();
        registered.Interactable = false;
        Host.Press(Key.Escape);
        Assert.Empty(pressed);

        registered.Interactable = true;
        Host.Press(Key.Escape);
        Assert.Equal(["registered"], pressed);
    }

    private Node Way(string name, float x = 0) => Box(100, 100, x).With(new Button(() => pressed.Add(name)));
}
