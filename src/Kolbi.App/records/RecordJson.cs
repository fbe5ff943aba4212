using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace ClassManager;

/// <summary>The one JSON form of records, stored or sent: fields in order, enumerations as numbers, ISO 8601 dates.</summary>
public static class RecordJson
{
    public static string Write(object? record)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        NewSerializer().Serialize(text, record);
        return text.ToString();
    }

    /// <summary>UTF-8, ready to be read from its start. A large record never exists as one string on the way.</summary>
    public static MemoryStream WriteStream(object record)
    {
        var stream = new MemoryStream();
        WriteTo(stream, record);
        stream.Position = 0;
        return stream;
    }

    /// <summary>UTF-8, without a byte order mark. The stream is left open.</summary>
    public static void WriteTo(Stream stream, object record)
    {
        using var text = new StreamWriter(stream, leaveOpen: true);
        NewSerializer().Serialize(text, record);
    }

    /// <summary>Null when the text is not such a record. The reader's own message is dropped, as it quotes the text.</summary>
    public static T? Read<T>(string? json) where T : class => Fill<T>(new StringReader(json ?? ""), null);

    /// <summary>
    /// Reads into a new record that the caller made, which may be done off the main thread.
    /// Null when the stream holds no such record; <paramref name="blank"/> is then half filled and of no use.
    /// </summary>
    public static T? ReadInto<T>(T blank, Stream json) where T : class => Fill(new StreamReader(json, Encoding.UTF8), blank);

    private static T? Fill<T>(TextReader text, T? blank) where T : class
    {
        using var reader = new JsonTextReader(text);
        try
        {
            if (blank is null)
                return NewSerializer().Deserialize<T>(reader);

            NewSerializer().Populate(reader, blank);
            return reader.Read() ? null : blank;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JsonSerializer NewSerializer() => new()
    {
        // A journal entry that happens to look like a date stays the text it is.
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        CheckAdditionalContent = true,
    };
}
