/*
 * Builds the refusals that the account code throws, pairing a message with an HTTP status and a
 * numeric code.
 */
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Kolbi.Backend.Accounts;

/// <summary>Clients act on these codes, so they never change.</summary>
internal static class AccountRefusals
{
    public static Refusal BadSession() => new("The session is not valid.", Status401Unauthorized, 1001);

    /// <summary>
    /// Covers unknown and expired tokens and those of a different provider alike:
    /// LocalAccounts.Verify finds no row in each case.
    /// </summary>
    public static Refusal BadProviderToken() => new("The provider's token is not valid.", Status401Unauthorized, 1002);

    public static Refusal AlreadyLinked() => new("This account is linked to another player.", Status409Conflict, 1003);

    public static Refusal ProviderInUse() => new("The player has another account of this provider.", Status409Conflict, 1004);

    public static Refusal NotLinked() => new("The player has no account of this provider.", Status404NotFound, 1005);

    public static Refusal UnknownName() => new("No local account has this name.", Status404NotFound, 1006);

    public static Refusal WrongPassword() => new("The password is wrong.", Status401Unauthorized, 1007);

    /// <summary>
    /// Raised only when a local account is created, not when an existing one signs in.
    /// </summary>
    public static Refusal WeakPassword() => new("The password is too short.", Status400BadRequest, 1008);
}
