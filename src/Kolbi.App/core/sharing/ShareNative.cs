/*
 * Runs a share from the tap on a button to its outcome. Each button method starts a routine built
 * by Share, which waits for the frame to end, composes a ShareItem and opens the sheet, whose
 * outcome then goes to a report method. The picture is the last capture or packaged art, and
 * reaches the sheet as the path of a PNG in the cache folder. An empty path means no picture, so a
 * failed load or write still leaves the text to share. Sheet must be set first.
 */
using SkiaSharp;

namespace Kolbi.App;

/// <summary>Captures, saves and shares pictures. Its routines run here, so they outlive the popup that asked for them.</summary>
public sealed partial class ShareNative : Component
{
    public IShareSheet Sheet = null!;

    /// <summary>Shown when the server has accepted the share of a capture.</summary>
    public Node shareSuccess = null!;

    public void ShareButtonFromMainMenu() => StartRoutine(ShareMainMenu());

    public void ShareButtonDBA() => StartRoutine(ShareDBA());

    public void ShareButtonFromSetting() => StartRoutine(ShareSetting());

    public void ShareButtonFromWinstateFocus(Action<bool> callback) => StartRoutine(ShareWinstateFocus(callback));

    public void ShareButtonFromWinstateDnd(Action<bool> callback) => StartRoutine(ShareWinstateDND(callback));

    public void ShareButtonFromWinstateRPS(Action<bool> callback) => StartRoutine(ShareWinstateRPS(callback));

    public void ShareButtonFromWinstateTask(Action<bool> callback) => StartRoutine(ShareWinstateTask(callback));

    public void ShareButtonFromDailyQuest(Action<bool> callback) => StartRoutine(ShareWinstateDailyQuest(callback));

    public void ShareButtonFromInv(string Code, Action<bool> callback) => StartRoutine(ShareInv(Code, callback));

    public Routine ShareMainMenu() => Share(() => Postcard(sharePicFromMainMenuFilePath), shareCapHomeMainMenu);

    /// <summary>
    /// Writes the kept capture anew as Image.png, while the home share reuses the file written at
    /// capture time. With no capture kept, only the text is shared.
    /// </summary>
    public Routine ShareDBA() =>
        Share(() => Postcard(sharePicFromMainMenu is { } kept ? WriteToCache("Image", kept) : ""), shareCapHomeMainMenu);

    public Routine ShareSetting() => Share(() => Postcard(sharePicFromMainMenuFilePath), _ => { });

    public Routine ShareWinstateFocus(Action<bool> callback) =>
        Share(() => Postcard(Packaged("ShareFocusMode")), result => checkShareFocusMode(result, callback));

    /// <summary>
    /// No daily action is reported here; checkShareDND gives a reward of its own once the server
    /// accepts.
    /// </summary>
    public Routine ShareWinstateDND(Action<bool> callback) =>
        Share(() => Postcard(Packaged("ShareFocusMode")), result => checkShareDND(result, callback), reportsAction: false);

    public Routine ShareWinstateRPS(Action<bool> callback) =>
        Share(() => Postcard(Packaged("ShareMinigame")), result => checkShareRPS(result, callback));

    public Routine ShareWinstateTask(Action<bool> callback) =>
        Share(() => Postcard(Packaged("ShareTaskMode")), result => checkShareTaskMode(result, callback));

    public Routine ShareWinstateDailyQuest(Action<bool> callback) =>
        Share(() => Postcard(Packaged("ShareMinigame")), result => checkShareDailyquest(result, callback));

    public Routine ShareInv(string Code, Action<bool> callback) => Share(
        () => new ShareItem(Packaged("ShareTaskMode"), Texts.Get("Inv_ShareText1", Code), Texts.Get("Inv_ShareText2", Code)),
        result => checkShareTaskMode(result, callback));

    /// <summary>
    /// The item comes as a function, so that rendering, file writing and reading the capture's path
    /// happen after the wait and not at the tap.
    /// </summary>
    private Routine Share(Func<ShareItem> compose, Action<ShareOutcome> report, bool reportsAction = true)
    {
        if (reportsAction)
            ReportAction();
        yield return Wait.EndOfFrame;
        Sheet.Open(compose(), (result, _) => report(result));
    }

    private static ShareItem Postcard(string path) => new(path, Texts.Get("Text_Share_Detail1"), Texts.Get("Text_Share_Detail2"));

    /// <summary>The share pictures ship as vector art; other programs get a PNG.</summary>
    private static string Packaged(string name)
    {
        try
        {
            var art = Sprite.Load($"art/share/{name}.svg");
            // The casts drop fractions: art of 300.7 by 200 gives a picture of 300 by 200 pixels.
            using var picture = art.Render(SKRect.Create(art.Size.X, art.Size.Y), (int)art.Size.X, (int)art.Size.Y);
            return WriteToCache(name, picture);
        }
        catch (ContentException error)
        {
            Log.Error(error);
            return "";
        }
    }

    /// <returns>The file's path, or nothing when it could not be written.</returns>
    private static string WriteToCache(string name, SKImage picture)
    {
        // A later picture of the same name overwrites this file. ShareSheet reads the bytes on
        // opening, so an open sheet is not affected.
        var path = Path.Combine(Service<AppFolders>().Cache, name + ".png");
        try
        {
            File.WriteAllBytes(path, picture.ToPng());
            return path;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            Log.Error(error);
            return "";
        }
    }
}
