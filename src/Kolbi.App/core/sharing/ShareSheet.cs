/*
 * Shows a share item and answers its caller through the handler in waiting. Open stores the item,
 * its picture bytes and the handler, and the copy and save actions work from these. Success goes
 * through Finish, which hides the sheet and answers Shared; a failed picture copy or save leaves
 * it open for another try.
 */
using SkiaSharp;

namespace Kolbi.App;

/// <summary>The desktop's share sheet. Copying or saving counts as sharing.</summary>
public sealed class ShareSheet : Component, IShareSheet
{
    public Image Preview = null!;
    public Label Subject = null!;
    public Label Text = null!;
    public Node PictureActions = null!;

    private ShareItem item = null!;
    private byte[]? png;
    private Action<ShareOutcome, string>? waiting;

    public void Open(ShareItem item, Action<ShareOutcome, string> onResult)
    {
        // A request still waiting is answered before its handler is replaced, or it would never
        // hear back.
        Answer(ShareOutcome.NotShared, "");
        (this.item, waiting) = (item, onResult);
        png = ReadPicture(item.PicturePath);

        // A missing, unreadable or undecodable file gives null here, which hides the picture
        // buttons; the picture actions rely on that when they use png.
        using var picture = png is null ? null : SKImage.FromEncodedData(png);
        Preview.Replace(picture);
        Preview.Node.Active = PictureActions.Active = picture is not null;
        Subject.Text = item.Subject.TrimEnd();
        Text.Text = item.Text;
        Node.Show();
    }

    public void CopyText()
    {
        Input.Keyboard.Clipboard = $"{item.Subject.TrimEnd()}\n{item.Text}\n{item.Url}".TrimEnd();
        WarningBoxes.Show("Common_Copied");
        Finish("Clipboard");
    }

    public void CopyPicture()
    {
        var copied = Service<IDevice>().CopyPicture(png!);
        WarningBoxes.Show(copied ? "Common_Copied" : "Share_CopyFailed");
        if (copied)
            Finish("Clipboard");
    }

    public async Task SavePicture()
    {
        // Keeps a second tap from starting another save while this one runs.
        Node.Interactable = false;
        var saved = await Album.Save(Path.GetFileNameWithoutExtension(item.PicturePath), png!);
        Node.Interactable = true;
        if (saved)
            Finish("Gallery");
    }

    public void Cancel()
    {
        Node.Hide();
        Answer(ShareOutcome.NotShared, "");
    }

    private void Finish(string target)
    {
        Node.Hide();
        Answer(ShareOutcome.Shared, target);
    }

    private void Answer(ShareOutcome outcome, string target)
    {
        // Cleared before the call, so a handler that opens the sheet again is not answered twice
        // and its new handler is not wiped.
        var handler = waiting;
        waiting = null;
        handler?.Invoke(outcome, target);
    }

    private static byte[]? ReadPicture(string path)
    {
        if (path == "")
            return null;

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            Log.Error(error, "The picture to share is left out.");
            return null;
        }
    }
}
