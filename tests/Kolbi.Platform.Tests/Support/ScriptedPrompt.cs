namespace Kolbi.Platform.Tests;

/// <summary>Gives its answers in turn, and cancels when they run out.</summary>
internal sealed class ScriptedPrompt(params AccountAnswer[] answers) : IAccountPrompt
{
    public List<AccountProblem> Problems { get; } = [];

    public bool IsClosed { get; private set; }

    public Task<AccountAnswer?> AskAsync(Provider provider, AccountProblem problem)
    {
        Problems.Add(problem);
        return Task.FromResult(answers.ElementAtOrDefault(Problems.Count - 1));
    }

    public void Close() => IsClosed = true;
}
