using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace ClassManager;

/// <summary>The one JSON form of records, stored or sent: fields in order, enumerations as numbers, ISO 8601 dates.</summary>
public static class RecordJson
{
    /// <summary>
    /// Writes and reads a record with one entry in each of its main lists, so that what the reader learns of each type the
    /// first time, and compiles for it, is done before the first load needs it. Meant for a background thread.
    /// </summary>
    public static void Warm()
    {
        var sample = new PlayerData
        {
            mainTasks = [new MainTask()],
            mainJournal = [new Journal()],
            statistic = [new Statistic()],
            playMainStories = [new PlayStory()],
        };
        using var written = WriteStream(sample);
        ReadStored(new PlayerData(), written, new List<string>());
    }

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

    /// <summary>
    /// Reads what was stored, forgiving what a strict read refuses, since one bad value must not cost the rest: a member
    /// that cannot be read keeps the new record's value, a null one too, and a null entry of a list is left out. The
    /// paths of what was passed over go to <paramref name="passedOver"/>, never the values, which are the user's.
    /// Null only when the stream holds no JSON object at all.
    /// </summary>
    public static T? ReadStored<T>(T blank, Stream json, ICollection<string> passedOver) where T : class
    {
        using var whole = new MemoryStream();
        json.CopyTo(whole);
        if (!IsOneObject(whole))
            return null;

        var serializer = NewSerializer();
        serializer.NullValueHandling = NullValueHandling.Ignore;
        serializer.Error += (_, error) =>
        {
            if (error.CurrentObject == error.ErrorContext.OriginalObject)
                passedOver.Add(error.ErrorContext.Path ?? "");
            error.ErrorContext.Handled = true;
        };

        whole.Position = 0;
        using var reader = new JsonTextReader(new StreamReader(whole, Encoding.UTF8));
        try
        {
            serializer.Populate(reader, blank);
        }
        catch (JsonException)
        {
            return null;
        }

        LeaveOutNullEntries(blank, "", passedOver);
        return blank;
    }

    // Text that breaks off or runs on is not one stored record with a few bad values, and nothing of it can be trusted.
    private static bool IsOneObject(MemoryStream json)
    {
        json.Position = 0;
        using var reader = new JsonTextReader(new StreamReader(json, Encoding.UTF8, leaveOpen: true));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return false;
            reader.Skip();
            return reader is { TokenType: JsonToken.EndObject, Depth: 0 } && !reader.Read();
        }
        catch (JsonReaderException)
        {
            return false;
        }
    }

    /// <summary>Lets a copy of a record write out the members that its original was read with but does not declare.</summary>
    public static void KeepUnknownMembers(object original, object copy)
    {
        if (UnknownMembers.TryGetValue(original, out var members))
            UnknownMembers.AddOrUpdate(copy, members);
    }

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

    private static void LeaveOutNullEntries(object record, string path, ICollection<string> passedOver)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (field.GetValue(record))
            {
                case IList list when IsRecord(field.FieldType.GetGenericArguments().FirstOrDefault()):
                    for (var entry = list.Count - 1; entry >= 0; entry--)
                    {
                        if (list[entry] is { } inside)
                            LeaveOutNullEntries(inside, $"{path}{field.Name}[{entry}].", passedOver);
                        else
                        {
                            passedOver.Add($"{path}{field.Name}[{entry}]");
                            list.RemoveAt(entry);
                        }
                    }

                    break;
                case { } inside when IsRecord(field.FieldType):
                    LeaveOutNullEntries(inside, $"{path}{field.Name}.", passedOver);
                    break;
            }
        }
    }

    private static bool IsRecord(Type? type) => type is { IsClass: true } && type.Namespace == typeof(PlayerData).Namespace;

    private static JsonSerializer NewSerializer() => new()
    {
        // A journal entry that happens to look like a date stays the text it is.
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        CheckAdditionalContent = true,
        ContractResolver = Contracts,
    };

    /// <summary>
    /// Members that a record was read with but does not declare, as a newer version writes them; they go out again with
    /// the record. They hang on the record object itself, so they live and go with it.
    /// </summary>
    private static readonly ConditionalWeakTable<object, Dictionary<string, JToken?>> UnknownMembers = [];

    private static readonly KeepingResolver Contracts = new();

    private sealed class KeepingResolver : DefaultContractResolver
    {
        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            var contract = base.CreateObjectContract(objectType);
            if (!IsRecord(objectType))
                return contract;

            contract.ExtensionDataValueType = typeof(JToken);
            contract.ExtensionDataSetter = (record, name, value) =>
                UnknownMembers.GetValue(record, static _ => [])[name] = (JToken?)value;
            contract.ExtensionDataGetter = record => UnknownMembers.TryGetValue(record, out var members)
                ? members.Select(member => new KeyValuePair<object, object>(member.Key, member.Value!))
                : null;
            return contract;
        }
    }
}
