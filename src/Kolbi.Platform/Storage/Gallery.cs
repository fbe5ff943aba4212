namespace Kolbi.Platform;

/// <summary>The user's pictures. An album is a folder.</summary>
public sealed class Gallery(string folder)
{
    /// <summary>Never overwrites: a name that is taken gets a number.</summary>
    /// <returns>The new file's path.</returns>
    public async Task<string> SavePng(string album, string name, byte[] png)
    {
        var albumFolder = Directory.CreateDirectory(Path.Combine(folder, album)).FullName;
        var path = Path.Combine(albumFolder, name + ".png");
        for (var copy = 2; File.Exists(path); copy++)
            path = Path.Combine(albumFolder, $"{name} ({copy}).png");

        await using var file = new FileStream(path, FileMode.CreateNew);
        await file.WriteAsync(png);
        return path;
    }
}
