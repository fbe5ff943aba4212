namespace Kolbi.Engine.Text;

internal static class Search
{
    /// <summary>In a list sorted by its key, the last item whose key is not above the value; 0 when there is none.</summary>
    public static int LastAtOrBefore<T>(IReadOnlyList<T> items, int value, Func<T, int> key)
    {
        var (low, high) = (0, items.Count - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = key(items[middle]) <= value ? (middle, high) : (low, middle - 1);
        }

        return low;
    }
}
