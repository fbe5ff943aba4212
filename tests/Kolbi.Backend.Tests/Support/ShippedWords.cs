using Kolbi.Backend.Chat;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Tests.Support;

internal static class ShippedWords
{
    public static readonly WordFiles Files = new(new BackendOptions { DataDir = "" });

    public static IEnumerable<Topic> Topics =>
    [
        .. Files.Read<List<Topic>>("chat/moods"),
        .. Files.Read<List<Topic>>("chat/topics"),
        Files.Read<Topic>("chat/listening"),
        Files.Read<Topic>("chat/unsure"),
        Files.Read<Topic>("chat/care"),
    ];

    public static string Folder => Path.Combine(BackendOptions.ShippedContentDir, "words");
}
