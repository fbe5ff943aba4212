namespace Kolbi.Backend.Tests.Support;

internal sealed record Balances(int Tokens, int Hearts, int CallSeconds, int Points)
{
    public static readonly Balances New = new(50_000, 10, 300, 0);
}
