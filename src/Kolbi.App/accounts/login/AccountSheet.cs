namespace Kolbi.App;

public static class AccountSheet
{
    public static Node Build(out IAccountPrompt accountPrompt)
    {
        var prompt = new AccountPrompt();
        accountPrompt = prompt;
        return Ui.Sheet(
                "Account",
                Ui.Header(null, onClose: prompt.Cancel).Assign(out prompt.Title),
                Ui.Row(Space.M, Ui.Icon("info", Palette.CalmText), Ui.Caption().Tinted(Palette.CalmText).Grow().Assign(out prompt.Explanation))
                    .Pad(Space.L, Space.M).Background(Palette.CalmTint, Metrics.Corner),
                Ui.Field("Account_Name", () => prompt.Password.Focus(), maxLength: 64).Assign(out prompt.Name),
                Ui.Field("Account_Password", prompt.SignIn).Set<TextField>(field => field.Password = true).Assign(out prompt.Password),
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
