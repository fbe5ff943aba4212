namespace Kolbi.Backend.Words.Model;

/// <summary>The "Ai" settings. Not a record, whose ToString would print the key.</summary>
internal sealed class ModelSettings
{
    public required Uri Endpoint { get; init; }

    public required string Model { get; init; }

    public string? Key { get; init; }

    /// <returns>Null unless both an endpoint and a model are set.</returns>
    public static ModelSettings? From(IConfiguration settings)
    {
        if (settings["Ai:Endpoint"] is not { Length: > 0 } endpoint || settings["Ai:Model"] is not { Length: > 0 } model)
            return null;
        if (!Uri.TryCreate(endpoint, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new InvalidOperationException("Ai:Endpoint must be an http or https address.");

        return new ModelSettings { Endpoint = address, Model = model, Key = settings["Ai:Key"] };
    }
}
