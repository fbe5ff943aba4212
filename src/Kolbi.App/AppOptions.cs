namespace Kolbi.App;

/// <summary>The settings that only the app itself reads, bound by name like <see cref="PlatformOptions"/>.</summary>
public sealed class AppOptions
{
    /// <summary>A JSON or XML table of texts on the web, to use in place of the app's own.</summary>
    public string TextsUrl { get; set; } = "";

    /// <summary>Rock-paper-scissors is played against Rera's film clips instead of Kolbi.</summary>
    public bool FilmedOpponent { get; set; }

    /// <summary>A website with "privacy-policy/" and "terms-of-use/" pages, to open in place of the app's own.</summary>
    public string WebsiteUrl { get; set; } = "";
}
