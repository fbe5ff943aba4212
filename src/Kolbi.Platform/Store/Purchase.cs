namespace Kolbi.Platform;

/// <summary>An order that has been paid for. Not a record: its text form would show the receipt.</summary>
public sealed class Purchase
{
    public string OrderId { get; init; } = "";

    public string ProductId { get; init; } = "";

    public string Receipt { get; init; } = "";
}
