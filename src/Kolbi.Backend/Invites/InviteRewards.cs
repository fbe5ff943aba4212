namespace Kolbi.Backend.Invites;

/// <summary>"invites.json".</summary>
/// <param name="Entering">For the player who enters a friend's code.</param>
/// <param name="Tiers">For the code's owner; tier n opens with friend n + 1.</param>
internal sealed record InviteRewards(Reward Entering, IReadOnlyList<Reward> Tiers);
