/*
 * Checks how a player's record is written, read and copied. ReadInto and Read refuse a record with
 * any bad value, while ReadStored passes over single bad values and lists where they were.
 * RecordSnapshot.Of makes the copy that is written, and TaskCopies lets later snapshots reuse
 * unchanged tasks. Filled, Changed and Objects go through the public fields by reflection, so a
 * field added to a record type is covered without a change here. Most checks compare written JSON,
 * which shows a difference in any member that is written.
 */
using System.Collections;
using System.Text;
using Kolbi.Engine.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

public sealed class RecordJsonTests : IDisposable
{
    /// <summary>
    /// The line breaks only make this text readable and are removed before comparing. Names, their
    /// spelling and their order are part of the stored form, so renaming or moving a field breaks
    /// the test.
    /// </summary>
    private const string NewRecord =
        """
        {"uid":null,"LocalText":null,"mainTasks":[],"mainJournal":[],"LastLogIn":"0001-01-01T00:00:00","MadPoint":0,
        "personalData":{"PlayerName":null,"Heart":0,"Token":0,"CallTime":0,"PlayerId":null,"PlayerLevel":0,
        "PlayerRelation":null,"PlayerRank":null},"kolbiData":{"RelationshipPoint":0.0},"timeChecker":null,"isTimeCheck":false,
        "dayStreak":0,"history":{"HistoryDay":[]},"statistic":[],"itemInventories":{"ItemTotal":null},
        "MoodTrackerTimeCheck":"0001-01-01T00:00:00","TodayCompeleteTask":0,"MoodTrack":{"storedMoods":[]},
        "skinManager":{"Outfits":"","BackHair":"","Eye":"","FrontHead":"","bgId":0},
        "minigame":{"minigameRPS":{"LastDay":"0001-01-01T00:00:00","WinCount":0,"TotalPlay":0,"playable":true}},
        "MorningNoticID":[],"LauchNoticID":[],"doneWorkNoticID":[],"nightNoticID":[],"TaskNoticID":[],
        "DoNotNotic":[false,false,false,false,false,false],"CurrentPermis":0,"CurrentChapter":0,"playMainStories":[],
        "playSideStories":[],"dndSave":{"character":0,"CurrentChapter":0,"proguess":0,"savedText":[],"dndReward":[]},
        "storyAISave":{"CurrentChapter":0,"progress":0.0,"hapiness":0.0,"savedText":[]}}
        """;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_stored_form_does_not_change() =>
        Assert.Equal(NewRecord.ReplaceLineEndings(""), RecordJson.Write(new PlayerData()));

    // It runs beside the start, where a failure would go unseen.
    [Fact]
    public void Warming_up_the_reader_goes_through_an_entry_of_each_kind() => RecordJson.Warm();

    [Theory]
    [InlineData("th-TH")]
    [InlineData("de-DE")]
    public void A_full_record_is_the_same_in_every_culture(string culture)
    {
        // Written before the culture changes, this text is the reference. The checks below pin a
        // decimal point and a year of 2027, where German writes a comma and the Thai calendar
        // counts 2570.
        var json = RecordJson.Write(Filled(typeof(PlayerData)));
        Assert.Contains("\"MoodValue\":1.5,", json);
        Assert.Contains("\"TaskDate\":\"2027-03-17T09:30:00.25\"", json);

        using var device = new DeviceCulture(culture);
        // The record is read and written twice under the culture, once through the stream and once
        // as text, so a slip in either direction changes the result.
        Assert.Equal(json, RecordJson.Write(RecordJson.ReadInto(new PlayerData(), RecordJson.WriteStream(Read(json)!))));
    }

    [Fact]
    public void Missing_members_keep_their_defaults()
    {
        // Unknown members, "$type" among them, are ignored here. The empty minigame object keeps
        // playable true, but an empty array is a value of its own and replaces the six default
        // flags.
        var record = Read("""{"$type":"System.IO.FileInfo","Later":{"a":[1]},"MadPoint":50,"minigame":{},"DoNotNotic":[]}""")!;
        Assert.Equal((50, true, 0), (record.MadPoint, record.minigame.minigameRPS.playable, record.DoNotNotic.Length));
    }

    /// <summary>
    /// The flag tells whether ReadStored still gives a record. It does only for the last two, which
    /// are complete JSON with one unusable value, a number too large for an int and a word for a
    /// date. Text cut short, or with a second object after the first, is refused by all three
    /// readers.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("fail", false)]
    [InlineData("[]", false)]
    [InlineData("<html>", false)]
    [InlineData("{", false)]
    [InlineData("{\"MadPoint\":50", false)]
    [InlineData("{\"MadPoint\":50,\"mainTasks\":[{}", false)]
    [InlineData("{}{}", false)]
    [InlineData("{\"MadPoint\":99999999999}", true)]
    [InlineData("{\"LastLogIn\":\"soon\"}", true)]
    public void What_is_not_a_whole_record_gives_none(string json, bool storedRecordReads)
    {
        Assert.Null(Read(json));
        Assert.Null(RecordJson.Read<PlayerData>(json));
        Assert.Equal(storedRecordReads, ReadStored(json, []) is not null);
    }

    /// <summary>
    /// Each row holds the JSON, a probe that picks members from the record, what the probe must
    /// give, and the paths passed over. A bad value leaves its default: "a01 b01" is title, TaskID
    /// 0 and year 1 for two tasks that each lost one member. A null member keeps its default and is
    /// not reported, while a null list entry is removed and reported.
    /// </summary>
    public static TheoryData<string, Func<PlayerData, object?>, object?, string[]> OneBadValue => new()
    {
        { """{"dayStreak":"many","MadPoint":3}""", record => (record.dayStreak, record.MadPoint), (0, 3), ["dayStreak"] },
        { """{"MadPoint":50.5,"dayStreak":4}""", record => (record.MadPoint, record.dayStreak), (0, 4), ["MadPoint"] },
        {
            """{"mainTasks":[{"TaskDate":"tomorrow","Title":"a"},{"TaskID":99999999999,"Title":"b"}]}""",
            record => string.Join(" ", record.mainTasks.Select(task => $"{task.Title}{task.TaskID}{task.TaskDate.Year}")),
            "a01 b01", ["mainTasks[0].TaskDate", "mainTasks[1].TaskID"]
        },
        { """{"mainJournal":{},"MadPoint":3}""", record => (record.mainJournal.Count, record.MadPoint), (0, 3), ["mainJournal"] },
        {
            """{"skinManager":null,"mainTasks":null,"mainJournal":null,"minigame":{"minigameRPS":null}}""",
            record => (record.skinManager.Outfits, record.mainTasks.Count, record.mainJournal.Count,
                record.minigame.minigameRPS.playable),
            ("", 0, 0, true), []
        },
        {
            """{"mainTasks":[null,{"Title":"a"},null],"dndSave":{"savedText":[null]}}""",
            record => (record.mainTasks.Single().Title, record.dndSave.savedText.Count), ("a", 0),
            ["mainTasks[2]", "mainTasks[0]", "dndSave.savedText[0]"]
        },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void One_bad_value_in_a_stored_record_costs_only_itself(
        string json, Func<PlayerData, object?> probe, object? expected, string[] passedOver)
    {
        List<string> named = [];
        var record = ReadStored(json, named)!;
        Assert.Equal(expected, probe(record));
        // The order counts too: null entries are named from the end of the list, under the index
        // they had in the JSON, so [2] comes before [0].
        Assert.Equal(passedOver, named);
    }

    [Fact]
    public void Members_that_a_newer_version_wrote_go_out_again_with_the_record()
    {
        // Neither Later nor Colour is a known member, one on the record and one inside a task, so
        // both levels have to keep what they can't interpret.
        var record = ReadStored("""{"Later":{"a":[1]},"MadPoint":2,"mainTasks":[{"Title":"a","Colour":"red"}]}""", [])!;
        record.mainTasks.Add(new MainTask { Title = "b" });

        // Writing goes through a snapshot, so the copy has to carry the unknown members as well.
        var written = RecordJson.Write(RecordSnapshot.Of(record));
        Assert.EndsWith(""","Later":{"a":[1]}}""", written);
        Assert.Contains("\"Title\":\"a\",", written);
        // Colour comes after the known members of its own task and must not spread to the task
        // added after reading.
        Assert.Contains(""","Colour":"red"},{"TaskID":0,"Title":"b",""", written);
        // Reading the result and writing it once more gives the same text, so nothing is lost or
        // doubled over repeated saves.
        Assert.Equal(written, RecordJson.Write(ReadStored(written, [])));
    }

    [Fact]
    public void A_snapshot_is_equal_and_shares_nothing_that_can_change()
    {
        var record = (PlayerData)Filled(typeof(PlayerData));
        var snapshot = RecordSnapshot.Of(record);
        Assert.Equal(RecordJson.Write(record), RecordJson.Write(snapshot));
        // Compares by reference, as a list or object found in both would let a later change to the
        // record alter a snapshot already taken.
        Assert.Empty(Objects(record).Intersect(Objects(snapshot), ReferenceEqualityComparer.Instance));
    }

    [Fact]
    public void A_later_snapshot_shares_a_task_only_while_nothing_in_it_has_changed()
    {
        var record = new PlayerData { mainTasks = [.. Enumerable.Range(0, 3).Select(_ => (MainTask)Filled(typeof(MainTask)))] };
        // The same TaskCopies goes to each call below, since it carries the earlier copies from
        // one snapshot to the next.
        var copies = new TaskCopies();
        var last = RecordSnapshot.Of(record, copies);

        foreach (var field in typeof(MainTask).GetFields())
        {
            var task = record.mainTasks[1];
            // A list is changed in place, so its reference stays the same and only a comparison of
            // its contents can notice.
            if (field.GetValue(task) is IList list)
                list[0] = Changed(list[0]!);
            else
                field.SetValue(task, Changed(field.GetValue(task)!));

            // The middle task must be copied anew, or the old value would be written. Its
            // unchanged neighbour must come back as the very same object.
            var next = RecordSnapshot.Of(record, copies);
            Assert.True(RecordJson.Write(record) == RecordJson.Write(next), $"A change of {field.Name} was not copied.");
            Assert.Same(last.mainTasks[0], next.mainTasks[0]);
            last = next;
        }

        // Tasks that move up or down the list when one before them goes or comes are still found.
        record.mainTasks.RemoveAt(0);
        // The record now holds old task 1, the new one and old task 2, so earlier copies 1 and 2
        // are expected at places 0 and 2.
        record.mainTasks.Insert(1, new MainTask { Title = "new" });
        var moved = RecordSnapshot.Of(record, copies);
        Assert.Equal(RecordJson.Write(record), RecordJson.Write(moved));
        Assert.Equal([last.mainTasks[1], last.mainTasks[2]], [moved.mainTasks[0], moved.mainTasks[2]]);
    }

    /// <summary>Another value that is written differently, such as the same date of another kind.</summary>
    private static object Changed(object value) => value switch
    {
        string text => text + "!",
        bool flag => !flag,
        DateTime date => DateTime.SpecifyKind(date, DateTimeKind.Utc),
        float number => -number,
        Enum choice => Enum.ToObject(choice.GetType(), Convert.ToInt32(choice) + 1),
        _ => Convert.ChangeType(Convert.ToInt64(value) + 1, value.GetType()),
    };

    /// <summary>
    /// The strict reader: null for the whole record if any value in it can't be read.
    /// </summary>
    private static PlayerData? Read(string json) =>
        RecordJson.ReadInto(new PlayerData(), new MemoryStream(Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// The lenient reader, which adds the path of each value it skips to passedOver.
    /// </summary>
    private static PlayerData? ReadStored(string json, List<string> passedOver) =>
        RecordJson.ReadStored(new PlayerData(), new MemoryStream(Encoding.UTF8.GetBytes(json)), passedOver);

    /// <summary>A value with something in every field, and one entry in every list.</summary>
    private static object Filled(Type type)
    {
        // Text that looks like a date with an offset shows up a reader that would convert such
        // strings; it must come back letter for letter.
        if (type == typeof(string))
            return "2027-03-17T09:30:00+07:00";
        // Dates have to be handled before the other value types, because Convert can't turn 1.5
        // into a DateTime.
        if (type == typeof(DateTime))
            return new DateTime(2027, 3, 17, 9, 30, 0, 250);
        // Converting 1.5 gives 2 for whole numbers, true for a bool and 1.5 for a float, none of
        // them a default.
        if (type.IsValueType)
            return type.IsEnum ? Enum.ToObject(type, 1) : Convert.ChangeType(1.5, type);
        if (type.IsArray)
            return Array.CreateInstanceFromArrayType(type, 1);

        // What remains needs a constructor without parameters. A list gets one filled entry of its
        // element type. The recursion ends only because no type here contains itself.
        var value = Activator.CreateInstance(type)!;
        (value as IList)?.Add(Filled(type.GenericTypeArguments[0]));
        foreach (var field in type.GetFields().Where(field => !field.IsStatic))
            field.SetValue(value, Filled(field.FieldType));
        return value;
    }

    /// <summary>
    /// Collects the objects that could be shared and changed. Strings and value types are left out,
    /// as they can't be altered through a second reference. Lists count themselves as well as their
    /// entries.
    /// </summary>
    private static IEnumerable<object> Objects(object? value) => value switch
    {
        null or string or ValueType => [],
        IList list => [list, .. list.Cast<object>().SelectMany(Objects)],
        _ => [value, .. value.GetType().GetFields().SelectMany(field => Objects(field.GetValue(value)))],
    };
}
