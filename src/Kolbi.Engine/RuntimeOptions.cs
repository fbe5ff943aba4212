/*
 * Bundles the logger, clock, seed, content root and keyboard that a host must set; only the screen
 * size has a default.
 */
using Microsoft.Extensions.Logging;

namespace Kolbi.Engine;

/// <summary>What a host gives a <see cref="Runtime"/>.</summary>
public sealed record RuntimeOptions
{
    public required ILogger Logger { get; init; }

    public required TimeProvider Clock { get; init; }

    public required int Seed { get; init; }

    public required string ContentRoot { get; init; }

    public required IKeyboardHost Keyboard { get; init; }

    public Vector2 ScreenSize { get; init; } = new(540, 960);
}
