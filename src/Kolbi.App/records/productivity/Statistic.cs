namespace ClassManager;

/// <summary>One finished focus cycle.</summary>
public sealed class Statistic
{
    /// <summary>Network time at which its long break ended.</summary>
    public DateTime dateS;

    public int Count;
}
