namespace Kolbi.App;

public enum ShareOutcome
{
    Unknown,
    Shared,
    NotShared,
}

/// <param name="PicturePath">A PNG file. One that does not exist is left out.</param>
public sealed record ShareItem(string PicturePath, string Subject, string Text, string? Url = null);

/// <summary>Lets the user pass a picture and a few words on.</summary>
public interface IShareSheet
{
    /// <param name="onResult">Called once, with the name of what the user chose.</param>
    void Open(ShareItem item, Action<ShareOutcome, string> onResult);
}
