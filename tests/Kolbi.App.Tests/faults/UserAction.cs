using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Faults;

/// <summary>Something that a user does, and the requests that it sends.</summary>
/// <param name="Steps">From the home screen to the input that sends the requests.</param>
internal sealed record UserAction(string Name, Action<TestApp> Steps)
{
    /// <summary>
    /// The requests without which it cannot succeed: the name of a "/v1/" request, or a part of the method and path.
    /// </summary>
    public string[] Needs { get; init; } = [];

    /// <summary>The requests that it does without.</summary>
    public string[] AlsoSends { get; init; } = [];

    /// <summary>The path of what shows only when it has succeeded.</summary>
    public string? Success { get; init; }

    /// <summary>The path of what says that it has failed, where that is not a warning or a button to try again.</summary>
    public string? Failure { get; init; }

    /// <summary>The same, by the key of a text.</summary>
    public string? FailureText { get; init; }

    /// <summary>The text for a reply that came but cannot be used, where it is not <see cref="FailureText"/>.</summary>
    public string? RefusalText { get; init; }

    public Func<TestApp> Start { get; init; } = () => TestApp.AtHome();

    /// <summary>It cannot be done again on the same account, so each fault gets a new one.</summary>
    public bool IsOnceOnly { get; init; }

    public IEnumerable<string> Requests => Needs.Concat(AlsoSends);

    public static string PatternOf(string request) => request.Contains('/') ? request : "/v1/" + request;
}
