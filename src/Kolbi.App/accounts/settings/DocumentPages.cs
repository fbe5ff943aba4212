/*
 * Builds both documents from headed cards and returns them inside a GotoLinkManager, which decides
 * at a press whether to show them. The caller must add the two pages to its own shell, as
 * SettingsScreen does.
 */
namespace Kolbi.App;

/// <summary>The privacy policy and the terms. They need no downloaded content, so the sign-in screen has them too.</summary>
public static class DocumentPages
{
    public static GotoLinkManager Build() => new()
    {
        PolicyPage = Document(
            "Policy",
            Section("home", "Policy_Where").With(DataFolder()),
            Section("document", "Policy_What"),
            Section("chart", "Policy_Log"),
            Section("globe", "Policy_Services"),
            Section("trash", "Policy_Removal")),
        TermsPage = Document(
            "Terms",
            Section("sparkle", "Terms_Companion"),
            Section("key", "Terms_Account"),
            Section("cart", "Terms_Store"),
            Section("journal", "Terms_Yours"),
            Section("info", "Terms_AsIs")),
    };

    private static Node Document(string name, params IEnumerable<Node> sections)
    {
        // Declared before the page is built so that the back action can capture the variable; by
        // the time of a press it holds the finished page.
        Node page = null!;
        return page = Ui.Page(
            name,
            Ui.Header(name + "_Title", onBack: () => page.Hide()),
            Ui.Scroll(Ui.Column(Space.M, sections).Pad(0, Space.S)).Grow());
    }

    /// <summary>
    /// One key gives two texts: "Policy_Where" is the heading and "Policy_WhereBody" the paragraph,
    /// so both must be in the language table.
    /// </summary>
    private static Node Section(string icon, string key) => Ui.Card(
        Ui.Row(Space.M, Ui.IconDisc(icon, size: 80), Ui.Heading(key).Grow()),
        Ui.Text(key + "Body", 36, Palette.Ink));

    /// <summary>
    /// The path is looked up while the page is built, so AppFolders must be registered before Build
    /// runs.
    /// </summary>
    private static Node DataFolder() =>
        Ui.Column(Space.None, Ui.Small().Tinted(Palette.CalmText).Literal(Runtime.Current.Services.Get<AppFolders>().Data))
            .Pad(Space.M, Space.S).Background(Palette.CalmTint, Metrics.SmallCorner);
}
