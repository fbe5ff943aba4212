using Kolbi.Desktop;
using Kolbi.Platform;

try
{
    return DesktopApp.Run(args);
}
catch (Exception error) when (error is StartException or FolderInUseException || error.IsDiskFailure())
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
