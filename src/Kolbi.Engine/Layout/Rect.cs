namespace Kolbi.Engine.Layout;

/// <summary>An upright rectangle given by its lower-left corner; y points up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public float X => Min.X;

    public float Y => Min.Y;

    public float Width => Size.X;

    public float Height => Size.Y;

    public float Right => Max.X;

    public float Top => Max.Y;

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>The left and lower edges are inside, the right and upper ones are not.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Contains(Rect other) => other.X >= X && other.Right <= Right && other.Y >= Y && other.Top <= Top;

    public bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Top && other.Top > Y;

    public Rect Inflate(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The part that both share; of no size, at the nearer corner, when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Zero, Vector2.Min(Max, other.Max) - min));
    }

    /// <summary>The bounds of the transformed rectangle.</summary>
    public Rect Transform(Matrix3x2 matrix) =>
        Between(Vector2.Transform(Min, matrix), Vector2.Transform(Max, matrix))
            .Union(Between(Vector2.Transform(new Vector2(X, Top), matrix), Vector2.Transform(new Vector2(Right, Y), matrix)));
}
