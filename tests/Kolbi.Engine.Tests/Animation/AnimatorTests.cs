/*
 * Drives an Animator of three states on a shown node and checks when it changes state. The tests
 * set triggers and flags, the host's steps carry them out, and the states' callbacks leave the
 * played share in pose and the count of finished passes in ends.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Animation;

public sealed class AnimatorTests : HostTest
{
    private readonly Animator animator;
    private float pose;
    private int ends;

    public AnimatorTests()
    {
        animator = new Animator(
                new AnimatorState("Idle"),
                new AnimatorState("Wave", 1, share => pose = share) { Next = "Idle", Ended = () => ends++ },
                new AnimatorState("Talk", 0.5f) { Loops = true, Ended = () => ends++ })
            .OnTrigger("wave", "Wave", from: "Idle")
            .OnFlag("talking", true, "Talk")
            .OnFlag("talking", false, "Idle", from: "Talk");
        Host.Show(new Node().With(animator));
    }

    [Fact]
    public void A_trigger_plays_its_clip_once_through_to_the_last_pose()
    {
        animator.SetTrigger("wave");
        Host.Run(0.5);
        Assert.Equal(0.5f, pose, 0.001f);

        Host.Run(3);
        Assert.Equal(("Idle", 1, 1), (animator.State, pose, ends));
    }

    [Fact]
    public void A_flag_holds_a_loop_while_a_trigger_waits_for_its_turn()
    {
        animator.SetBool("talking", true);
        // The trigger applies only from Idle, so it waits while Talk runs; 1.1 seconds hold two
        // full passes of 0.5.
        Host.Step().Do(() => animator.SetTrigger("wave")).Run(1.1);
        Assert.Equal(("Talk", 2), (animator.State, ends));

        animator.SetBool("talking", false);
        // Two steps leave time for Talk to Idle, then Idle to Wave.
        Host.Step(2);
        Assert.Equal("Wave", animator.State);

        Host.Do(animator.Node.Hide).Do(animator.Node.Show).Step();
        Assert.Equal("Idle", animator.State);
    }
}
