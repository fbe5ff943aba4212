namespace Kolbi.Backend.Grants;

/// <summary>An entry of "codes.json". The code is compared exactly, and is good once per player.</summary>
internal sealed record PromoCode(string Code, Reward Reward);
