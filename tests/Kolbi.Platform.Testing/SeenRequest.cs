using System.IO.Compression;
using System.Text;

namespace Kolbi.Platform.Testing;

/// <param name="Line">The method and the path, such as "PUT /v1/getHeart".</param>
public sealed record SeenRequest(string Line, Uri Address, byte[] Body)
{
    /// <summary>The request's and its content's headers, each with its values joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>The body, unpacked if it is gzip.</summary>
    public string Text
    {
        get
        {
            if (Body is not [0x1f, 0x8b, ..])
                return Encoding.UTF8.GetString(Body);
            using var reader = new StreamReader(new GZipStream(new MemoryStream(Body), CompressionMode.Decompress));
            return reader.ReadToEnd();
        }
    }
}
