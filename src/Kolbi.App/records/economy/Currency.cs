namespace ClassManager;

/// <summary>The wallet.</summary>
public sealed class Currency
{
    public int token;
    public int heart;

    /// <summary>Seconds until the tokens are topped up.</summary>
    public long reTokenIn;
}
