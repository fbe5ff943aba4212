/*
 * Puts a question to the user and hands the answer back through a task. AskAsync fills and shows
 * the sheet, then SignIn, Create or Cancel completes the task through Answer. After an answer the
 * sheet stays up with its spinner, so the caller must either ask again, with a problem to show, or
 * call Close.
 */
namespace Kolbi.App;

/// <summary>Asks for the name and password of the local account that stands in for a provider's.</summary>
public sealed class AccountPrompt : Component, IAccountPrompt
{
    public Label Title = null!;
    public Label Explanation = null!;
    public Label Problem = null!;
    public TextField Name = null!;
    public TextField Password = null!;
    public Node Buttons = null!;
    public Node Waiting = null!;

    private TaskCompletionSource<AccountAnswer?>? asking;

    public Task<AccountAnswer?> AskAsync(Provider provider, AccountProblem problem)
    {
        Title.Text = Texts.Get("Account_Title", provider);
        Explanation.Text = Texts.Get("Account_Explanation", provider);
        Problem.Node.Active = problem != AccountProblem.None;
        Problem.Text = Problem.Node.Active ? Texts.Get("Account_" + problem) : "";
        SetWaiting(false);
        Node.Show();
        (problem is AccountProblem.WrongPassword or AccountProblem.WeakPassword ? Password : Name).Focus();
        asking = new TaskCompletionSource<AccountAnswer?>();
        return asking.Task;
    }

    /// <summary>
    /// The name is trimmed, but the password goes as typed, because spaces count in it.
    /// </summary>
    public void SignIn() => Answer(new AccountAnswer(Name.Text.Trim(), Password.Text, create: false));

    public void Create() => Answer(new AccountAnswer(Name.Text.Trim(), Password.Text, create: true));

    public void Cancel() => Answer(null);

    public void Close()
    {
        Name.Text = Password.Text = "";
        Node.Hide();
    }

    private void Answer(AccountAnswer? answer)
    {
        // This must come first: completing the task can run the caller's continuation at once, and
        // if that asks again, a later SetWaiting(true) would lock the new question.
        SetWaiting(true);
        asking?.TrySetResult(answer);
    }

    private void SetWaiting(bool waiting) => (Waiting.Active, Buttons.Active, Node.Interactable) = (waiting, !waiting, !waiting);
}
