namespace Kolbi.App;

/// <summary>What the built-in backend found of the data on this computer, said before the version check.</summary>
public sealed partial class FadeThenJumpToLogin
{
    /// <summary>Says from when the data was restored after it was found damaged.</summary>
    public Node Restored = null!;
    public Label RestoredText = null!;

    /// <summary>Says where the damaged data was kept, and offers a fresh start.</summary>
    public Node Damaged = null!;
    public Label DamagedText = null!;

    /// <summary>Names a data folder that cannot be written.</summary>
    public Node FolderUnusable = null!;
    public Label FolderUnusableText = null!;

    /// <summary>Names a folder that others may open.</summary>
    public Node FolderNotPrivate = null!;
    public Label FolderNotPrivateText = null!;

    /// <summary>The day and time of the copy, as a reader of the chosen language writes them.</summary>
    public static string WhenRestored(DateTimeOffset copy)
    {
        var local = copy.DateTime;
        return $"{TimeLabels.LongDate(local)} {TimeLabels.Time(local).Replace(" : ", ":", StringComparison.Ordinal)}";
    }

    public void AfterRestoreNotice()
    {
        Restored.Hide();
        CheckVersion();
    }

    /// <summary>The user's choice, where the damaged data had no copy: the backend begins anew, and so does the check.</summary>
    public void StartFresh()
    {
        Log.Warning("A fresh start in place of the damaged data.");
        Service<OnlineServices>().StartFresh();
        CheckDownloadSize();
    }

    /// <summary>Shows the notice that says what is wrong with the data, and what the user can do.</summary>
    public void Tell(LocalDataException trouble)
    {
        // A full disk can look like a folder that cannot be written; then room is what the user has to make.
        if (trouble.Trouble == LocalDataTrouble.FolderUnusable && DiskSpace.IsLow)
        {
            Error.Show();
            return;
        }

        var (notice, text, key) = trouble.Trouble switch
        {
            LocalDataTrouble.Damaged => (Damaged, DamagedText, "Boot_DamagedBody"),
            LocalDataTrouble.FolderUnusable => (FolderUnusable, FolderUnusableText, "Boot_FolderUnusableBody"),
            _ => (FolderNotPrivate, FolderNotPrivateText, "Boot_FolderNotPrivateBody"),
        };
        text.Text = Texts.Get(key, trouble.Path);
        notice.Show();
    }

    /// <returns>Whether a notice is now shown, which then decides how to go on.</returns>
    private bool TellOfLocalData(OnlineServices online)
    {
        if (online.Trouble is { } trouble)
        {
            Tell(trouble);
            return true;
        }

        if (online.TakeRestoreNotice() is not { } copy)
            return false;

        RestoredText.Text = Texts.Get("Boot_RestoredBody", WhenRestored(copy));
        Restored.Show();
        return true;
    }
}
