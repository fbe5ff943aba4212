namespace Kolbi.Platform;

/// <summary>What the store says about a product, in the language and currency that it was asked for.</summary>
/// <param name="Currency">An ISO code.</param>
public sealed record Product(string Id, string Title, decimal Price, string Currency);
