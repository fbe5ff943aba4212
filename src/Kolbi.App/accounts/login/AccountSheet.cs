/*
 * Builds the sheet that an AccountPrompt drives. The prompt is made first so that the buttons and
 * fields can be bound to its methods, and each Assign then hands it the control just built. The
 * caller sees the prompt only as IAccountPrompt, while the returned node carries it as a
 * component.
 */
namespace Kolbi.App;

public static class AccountSheet
{
    public static Node Build(out IAccountPrompt accountPrompt)
    {
        var prompt = new AccountPrompt();
        accountPrompt = prompt;
        // Password is still null while the name field is built, so the lambda looks it up only
        // when it runs.
        return Ui.Sheet(
                "Account",
                Ui.Header(null, onClose: prompt.Cancel).Assign(out prompt.Title),
                Ui.Callout("info").Assign(out prompt.Explanation),
                Ui.Field("Account_Name", () => prompt.Password.Focus(), maxLength: 64).Assign(out prompt.Name),
                Ui.Field("Account_Password", prompt.SignIn).Set<TextField>(field => field.Password = true)
                    .Assign(out prompt.Password),
                Ui.Caption().Bold().Tinted(Palette.Danger).Assign(out prompt.Problem),
                Ui.Row(
                        Space.S,
                        Ui.SecondaryButton("Account_Create", prompt.Create).Grow(),
                        Ui.PrimaryButton("Account_SignIn", prompt.SignIn).Grow())
                    .Assign(out prompt.Buttons),
                Ui.Spinner(Metrics.ButtonHeight).Assign(out prompt.Waiting))
            .With(prompt);
    }
}
