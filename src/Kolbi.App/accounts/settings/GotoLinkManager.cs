namespace Kolbi.App;

/// <summary>Opens the policy and the terms: on the configured website, or else the pages that come with the app.</summary>
public sealed class GotoLinkManager : Component
{
    public Node PolicyPage = null!;
    public Node TermsPage = null!;

    public void GotoPolicy() => Open("privacy-policy/", PolicyPage);

    public void GotoTerm() => Open("terms-of-use/", TermsPage);

    /// <summary>Web addresses only: the desktop would hand anything else to whatever program claims it.</summary>
    public void GotoLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "https" or "http")
        {
            Service<IDevice>().OpenUrl(link);
            return;
        }

        Log.Warning("Not a web address: " + address);
        WarningBoxes.Show("Settings_BadLink");
    }

    private void Open(string path, Node ownPage)
    {
        var site = Service<AppOptions>().WebsiteUrl;
        if (string.IsNullOrWhiteSpace(site))
            ownPage.Show();
        else
            GotoLink($"{site.TrimEnd('/')}/{path}");
    }
}
