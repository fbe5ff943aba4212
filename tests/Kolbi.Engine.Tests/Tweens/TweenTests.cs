/*
 * Checks the easing curves and how tweens on a shown node loop, end, replace each other and follow
 * game or real time. Host.Run advances the clock by seconds, and completions counts the Then
 * callbacks.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Tweens;

public sealed class TweenTests : HostTest
{
    private readonly Node node = new();
    private int completions;

    public TweenTests() => Host.Show(node);

    /// <summary>
    /// Back and elastic curves leave the range 0 to 1 on the way, so values such as 1.0877 or
    /// -0.0997 are right.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.8536f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.0156f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.InOutElastic, 0.6f, 1.1175f)]
    public void Curves_have_their_standard_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Apply(t), 0.001f);

    [Theory]
    [InlineData(TweenLoop.Restart, 25, 100)]
    [InlineData(TweenLoop.PingPong, 75, 0)]
    [InlineData(TweenLoop.Incremental, 125, 200)]
    public void Loops_begin_after_the_delay_and_complete_once(TweenLoop loop, float inSecondRound, float atEnd)
    {
        node.RotateTo(100, 1).Eased(Ease.Linear).Delayed(0.5f).Looped(loop, 2).Then(() => completions++);

        // After the delay of 0.5 and a first round of 1, the second round is a quarter done at
        // 1.75: 25 when restarted, 75 on the way back, 125 when added up. It all ends at 2.5, well
        // within the next run.
        Host.Run(1.75);
        Assert.Equal(inSecondRound, node.Rotation, 0.01f);
        Host.Run(2);
        Assert.Equal((atEnd, 1), (node.Rotation, completions));
    }

    [Fact]
    public void A_tween_ends_silently_when_it_is_replaced_or_its_node_is_destroyed()
    {
        node.ScaleTo(5, 1).Then(() => completions++);
        node.FadeTo(0, 1);
        // The new scale tween replaces only the old scale tween; the fade runs on and finishes.
        Host.Run(0.5).Do(() => node.ScaleTo(2, 0.1f)).Run(1);
        Assert.Equal((new Vector2(2), 0), (node.Scale, node.Opacity));

        node.RotateTo(90, 1).Then(() => completions++);
        Host.Do(node.Destroy).Run(2);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Only_real_time_tweens_move_while_the_game_is_paused()
    {
        // A scale of 0 stops game time, so the rotation stays at 0 while the fade in real time
        // reaches its end.
        Host.Runtime.Time.Scale = 0;
        node.RotateTo(90, 1);
        node.FadeTo(0, 1).InRealTime();
        Host.Run(1);

        Assert.Equal((0, 0), (node.Rotation, node.Opacity));
    }
}
