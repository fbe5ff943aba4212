namespace Kolbi.Backend.Gifts;

/// <summary>What the backend needs of an entry of "gifts.json".</summary>
/// <param name="ItemPrice">In hearts.</param>
/// <param name="TotalPoint">The relation points for giving one.</param>
internal sealed record Gift(int ItemId, int ItemPrice, int TotalPoint);
