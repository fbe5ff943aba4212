/*
 * Stores a PNG in the gallery off the main thread, then shows a box for success or disk failure
 * and returns which it was; any other exception passes on to the caller, with no box.
 */
namespace Kolbi.App;

/// <summary>The app's album in the gallery.</summary>
public static class Album
{
    private const string Name = "Kolbi";

    /// <summary>Tells the user how it went.</summary>
    public static async Task<bool> Save(string name, byte[] png)
    {
        var gallery = Runtime.Current.Services.Get<Gallery>();
        try
        {
            await Runtime.Current.MainThread.Offload(() => gallery.SavePng(Name, name, png));
            WarningBoxes.Show("Share_Saved");
            return true;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            Log.Error(error, "The picture was not saved.");
            WarningBoxes.Show("Share_SaveFailed");
            return false;
        }
    }
}
