using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Makes a hanging bone trail behind its parent: its tip, <paramref name="Length"/> below the pivot, is on a spring.
/// <paramref name="Hang"/> is how far gravity wins over the parent's tilt, from 0 to 1.
/// </summary>
internal sealed record FollowRule(int Bone, int Channel, float Length, float Stiffness, float Damping, float Hang);

/// <summary>Turns a pose into one matrix per bone, from the space the art was drawn in to where it is now.</summary>
internal sealed class BoneTree
{
    private const float SpringStep = 1 / 120f;
    private const float LongestSpringTime = 0.25f;
    private const float MaxTrailDegrees = 25;

    private readonly RigLayout layout;
    private readonly FollowRule?[] follows;
    private readonly (float X, float Speed)[] tips;

    public BoneTree(RigLayout layout)
    {
        this.layout = layout;
        World = new SKMatrix[layout.Bones.Count];
        tips = new (float, float)[World.Length];
        follows = new FollowRule?[World.Length];
        foreach (var follow in layout.Follows)
            follows[follow.Bone] = follow;
    }

    public SKMatrix[] World { get; }

    /// <param name="settle">Puts every spring at rest, for a pose that did not grow out of the one before.</param>
    public void Solve(float[] values, float seconds, bool settle)
    {
        for (var bone = 0; bone < World.Length; bone++)
        {
            Place(bone, values);
            if (follows[bone] is not { } follow)
                continue;
            values[follow.Channel] += Trail(follow, seconds, settle);
            Place(bone, values);
        }
    }

    private void Place(int index, float[] values)
    {
        var (_, parent, pivot) = layout.Bones[index];
        float Value(BoneChannel channel) => values[RigLayout.Channel(index, channel)];

        var local = Matrix3x2.CreateTranslation(-pivot.X, -pivot.Y)
            * Matrix3x2.CreateScale(Value(BoneChannel.ScaleX), Value(BoneChannel.ScaleY))
            * Matrix3x2.CreateSkew(-float.DegreesToRadians(Value(BoneChannel.Skew)), 0)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Value(BoneChannel.Rotate)))
            * Matrix3x2.CreateTranslation(pivot.X + Value(BoneChannel.X), pivot.Y + Value(BoneChannel.Y));
        var matrix = new SKMatrix(local.M11, local.M21, local.M31, local.M12, local.M22, local.M32, 0, 0, 1);
        World[index] = parent < 0 ? matrix : World[parent].PreConcat(matrix);
    }

    private float Trail(FollowRule rule, float seconds, bool settle)
    {
        var pivot = layout.Bones[rule.Bone].Pivot;
        var rigid = World[rule.Bone].MapPoint(pivot.X, pivot.Y + rule.Length).X;
        var rest = float.Lerp(rigid, World[rule.Bone].MapPoint(pivot).X, rule.Hang);

        ref var tip = ref tips[rule.Bone];
        for (var left = Math.Min(seconds, LongestSpringTime); left > 0; left -= SpringStep)
        {
            var step = Math.Min(left, SpringStep);
            tip.Speed += ((rest - tip.X) * rule.Stiffness - tip.Speed * rule.Damping) * step;
            tip.X += tip.Speed * step;
        }
        if (settle || (Math.Abs(rest - tip.X) < 0.01f && Math.Abs(tip.Speed) < 0.01f))
            tip = (rest, 0);

        return Math.Clamp(float.RadiansToDegrees(MathF.Atan2(rigid - tip.X, rule.Length)), -MaxTrailDegrees, MaxTrailDegrees);
    }
}
