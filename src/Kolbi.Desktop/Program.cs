using Kolbi.Desktop;
using Kolbi.Platform;

try
{
    return DesktopApp.Run(args);
}
catch (Exception error) when (error is StartException or SettingException or FolderInUseException || error.IsDiskFailure())
{
    Console.Error.WriteLine(error.Message);

    // Started from a launcher, the program has no terminal in which to be read.
    if (Console.IsErrorRedirected)
        DesktopWindow.ShowError(ProgramSettings.CannotStart(ProgramSettings.Language), error.Message);
    return 1;
}
