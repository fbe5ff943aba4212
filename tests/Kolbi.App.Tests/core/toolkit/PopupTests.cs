/*
 * Checks the two popup controllers: PopUpController, which scales a popup in and out, and
 * PopupManager, which leads through a series of popup and background pairs. Tests call the
 * controllers inside the host's frames and interrupt or finish the animations by choosing how long
 * to run.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.App.Tests;

public sealed class PopupTests : HostTest
{
    [Fact]
    public void A_popup_can_be_closed_while_it_grows_and_reopened_while_it_shrinks()
    {
        var popup = new Node();
        var popups = new PopUpController { _popUp = [popup], speed = 1 };
        Host.Show(new Node().With(popups), popup);
        Assert.Equal((true, Vector2.Zero), (popup.Active, popup.Scale));

        Host.Do(() => popups.turnOnPopUp(0)).Run(0.1).Do(() => popups.turnOffPopUp(0)).Step();
        // Shrinking must go on from the size reached so far; a jump to full size or to zero would
        // leave this range.
        Assert.InRange(popup.Scale.X, 0.2f, 0.6f);
        Host.Run(1);
        Assert.False(popup.Active);

        // Reopening must also cancel the pending switch-off, or the popup would vanish after
        // growing back.
        Host.Do(() => popups.turnOffPopUp(0)).Run(0.5).Do(() => popups.turnOnPopUp(0)).Run(2);
        Assert.Equal((true, Vector2.One), (popup.Active, popup.Scale));
    }

    [Fact]
    public void Taps_lead_through_the_sequence_and_a_second_manager_stays_out_of_it()
    {
        var (popups, backgrounds) = (Many(3, _ => new Node()), Many(3, _ => new Node().With(new Button())));
        var manager = new PopupManager { popupSets = [.. popups.Zip(backgrounds, (a, b) => new PopupManager.PopupSet(a, b))] };
        var second = new PopupManager();
        Host.Show([new Node().With(manager), new Node().With(second), .. backgrounds, .. popups]);
        Assert.True(second.IsDestroyed);
        Assert.Same(manager, PopupManager.instance);

        manager.StartPopupSequence();
        foreach (var popup in popups)
        {
            Assert.Equal([popup], popups.Where(other => other.Active));
            // The tap lands on the background button of the current pair and moves on to the next;
            // after the last pair nothing stays active.
            Host.Click(Middle);
        }

        Assert.DoesNotContain([.. popups, .. backgrounds], node => node.Active);
    }
}
