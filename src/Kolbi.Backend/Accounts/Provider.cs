namespace Kolbi.Backend.Accounts;

/// <summary>The ways to sign in other than as a guest. Each is played by local accounts.</summary>
internal static class Provider
{
    private static readonly string[] Names = ["google", "facebook", "apple"];

    public static string Of(HttpContext http) => http.RouteValue("provider") is var name && Names.Contains(name)
        ? name
        : throw new Refusal("No provider has this name.", StatusCodes.Status404NotFound);
}
