namespace Kolbi.Backend.Catalogues;

/// <summary>Anything a player can be given. Accessories and backgrounds are catalogue ids.</summary>
internal sealed record Reward
{
    public int Tokens { get; init; }

    public int Hearts { get; init; }

    public int CallSeconds { get; init; }

    public int Points { get; init; }

    public IReadOnlyList<int> Accessories { get; init; } = [];

    public IReadOnlyList<int> Backgrounds { get; init; } = [];
}
