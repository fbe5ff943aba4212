namespace Kolbi.Engine.Layout;

/// <summary>What rows and columns share.</summary>
public abstract class LineGroup(Alignment align) : LayoutGroup
{
    /// <summary>Across the line.</summary>
    public Alignment Align { get; set => Set(ref field, value); } = align;

    /// <summary>Along the line, when no child grows.</summary>
    public Alignment Justify { get; set => Set(ref field, value); }

    /// <summary>
    /// Lets the growing items share what the others leave of <paramref name="room"/>. An item held at its least or most
    /// length keeps it, and the rest share what is left, so that the line still fits its room.
    /// </summary>
    protected static void ShareOut(List<Node> items, float[] lengths, float room, Func<Sizing, float, float> limit)
    {
        var open = Enumerable.Range(0, items.Count).Where(i => items[i].Sizing.Grow > 0).ToList();
        var spare = Math.Max(0, room - lengths.Sum());
        while (open.Count > 0)
        {
            var shares = open.Sum(i => items[i].Sizing.Grow);
            var held = open.Where(i =>
                Math.Abs(limit(items[i].Sizing, spare * items[i].Sizing.Grow / shares) - spare * items[i].Sizing.Grow / shares)
                > 0.01f).ToList();
            if (held.Count == 0 || held.Count == open.Count)
            {
                open.ForEach(i => lengths[i] = limit(items[i].Sizing, spare * items[i].Sizing.Grow / shares));
                return;
            }

            foreach (var i in held)
            {
                lengths[i] = limit(items[i].Sizing, spare * items[i].Sizing.Grow / shares);
                spare = Math.Max(0, spare - lengths[i]);
                open.Remove(i);
            }
        }
    }

    /// <summary>Takes what is too much from the items that can give, in proportion to their lengths.</summary>
    protected static void Squeeze(List<Node> items, float[] lengths, float room, Func<Sizing, bool> gives)
    {
        var excess = lengths.Sum() - room;
        if (excess <= 0.01f)
            return;

        var giving = Enumerable.Range(0, items.Count).Where(i => gives(items[i].Sizing)).ToList();
        var total = giving.Sum(i => lengths[i]);
        if (total > 0)
            giving.ForEach(i => lengths[i] *= Math.Max(0, 1 - excess / total));
    }

    /// <summary>Where the first item starts, and the gap after each.</summary>
    protected (float Start, float Gap) Distribute(float[] lengths, float room)
    {
        var spare = Math.Max(0, room - lengths.Sum());
        return Justify == Alignment.Stretch && lengths.Length > 1
            ? (0, Spacing + spare / (lengths.Length - 1))
            : (Lead(Justify, spare), Spacing);
    }
}
