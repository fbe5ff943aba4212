/*
 * Checks the shipped phrases, readings, stories and verdicts by going through them all instead of
 * picking samples. PhrasesIn gathers phrases from JSON at any depth. Onward gives the moves out of
 * one scene, and the story test expands them turn by turn until no route is left. The verdict test
 * puts every cue to the scripted judge and lists those that go wrong.
 */
using System.Text.Json.Nodes;
using Kolbi.Backend.Catalogues;
using Kolbi.Backend.Stories;
using Kolbi.Backend.Stories.Scripts;
using Kolbi.Backend.Stories.Verdicts;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Tests.Words;

/// <summary>Checks whatever is in "content/words", so a new chapter is covered as soon as its file exists.</summary>
public class WrittenContentTests
{
    /// <summary>
    /// The earliest turn on which a story may end, counting the opening scene as turn 1.
    /// </summary>
    private const int LeastTurns = 8;

    /// <summary>
    /// Names are given without their extension, the form in which the test reads them.
    /// </summary>
    public static TheoryData<string> Scripts() =>
    [
        "stories/date",
        .. Directory.GetFiles(Path.Combine(ShippedWords.Folder, "stories", "adventures"))
            .Select(file => "stories/adventures/" + Path.GetFileNameWithoutExtension(file)),
    ];

    [Fact]
    public void EveryPhraseIsWrittenInEachLanguagesOwnScript()
    {
        var phrases = Directory.GetFiles(ShippedWords.Folder, "*.json", SearchOption.AllDirectories)
            .SelectMany(file => PhrasesIn(JsonNode.Parse(File.ReadAllText(file))));

        Assert.All(phrases, phrase =>
        {
            Assert.Matches(@"^[^\p{IsThai}\p{IsHiragana}]+$", (string)phrase["en"]!);
            // The lookahead demands at least one Thai character, so text left in English fails
            // too.
            Assert.Matches(@"^(?=.*\p{IsThai})[^\p{IsHiragana}\p{IsCJKSymbolsandPunctuation}]+$", (string)phrase["th"]!);
            // Brackets or lower-case Latin letters left after stripping fail; the name Kolbi is
            // removed first because its own letters would.
            Assert.Matches(@"^[^\p{IsThai}\[\]a-z]+$", Ruby.Strip((string)phrase["ja"]!).Replace("Kolbi", ""));
        });
    }

    [Fact]
    public void EveryKanjiThatCanBeReadAloudHasItsReading()
    {
        var callLines = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedWords.Folder, "voice", "call-ja.json")))!.AsObject()
            .SelectMany(group => group.Value!.AsArray().GetValues<string>());
        var chatLines = ShippedWords.Topics.SelectMany(topic => topic.Replies.Concat(topic.Openers)).Select(phrase => phrase.Ja);

        // A kanji or opening bracket that remains in the sound is one whose reading is missing or
        // malformed.
        Assert.All(chatLines.Concat(callLines), line => Assert.DoesNotMatch(@"[\p{IsCJKUnifiedIdeographs}\[]", Ruby.Sound(line)));
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryWayThroughAStoryEndsAndEverySceneIsOnOne(string file)
    {
        var script = ShippedWords.Files.Read<Script>(file);
        // Scenes are told apart by identity, so two with equal content must each be reached.
        var reached = new HashSet<Scene>(ReferenceEqualityComparer.Instance);
        // A place is a scene with a score, because the score can affect which scene is entered
        // next.
        List<(Scene Scene, int Score)> frontier = [(script.Scenes[0], script.Score)];
        for (var turn = 1; frontier.Count > 0; turn++)
        {
            reached.UnionWith(frontier.Select(place => place.Scene));
            Assert.True(turn >= LeastTurns || frontier.All(place => place.Scene.Progress < Passage.End));
            // Routes that meet in the same scene with the same score are merged, which keeps the
            // number of places from growing with every path. The loop ends because Onward insists
            // that progress rises.
            frontier = [.. frontier.SelectMany(place => Onward(script, place.Scene, place.Score)).Distinct()];
        }

        Assert.Empty(script.Scenes.Where(scene => !reached.Contains(scene)).Select(scene => scene.Id));
        Assert.Empty(script.Asides[^1].Cues);
        // In a date, each scene has a spoken line, and it has a question exactly when it has a
        // next scene.
        Assert.All(
            script.Scenes.Where(_ => script.Kind == StoryKind.Date),
            scene => Assert.True(scene.Says is not null && (scene.Question is null) == (scene.Next is null)));
    }

    [Fact]
    public void EveryCueOfEveryScenarioLeansTheWayItsIdeaDoes()
    {
        var anywhere = ShippedWords.Files.Read<List<Idea>>("verdicts/anywhere");
        // The count comes from the game rules, so a scenario they promise must have a verdict file
        // to read.
        var count = new Catalogue(BackendOptions.ShippedContentDir).Rules.DeathByAi.Scenarios;
        // Collects the failures: an idea with merit above 1 must survive, any other must not, and
        // the account must include the idea's own result. A cue's trailing asterisk is trimmed
        // before it is used as the answer.
        var cases = from number in Enumerable.Range(1, count)
                    let scenario = ShippedWords.Files.Read<Scenario>($"verdicts/{number}")
                    from idea in scenario.Ideas
                    from cue in idea.Cues
                    let verdict = ScriptedJudge.Judge(new VerdictPrompt(scenario, cue.TrimEnd('*'), Language.English), anywhere)
                    where verdict.Survived != idea.Merit > 1 || !verdict.Account.Contains(idea.Result.En)
                    select $"{number}: {cue}";

        Assert.Empty(cases);
    }

    private static IEnumerable<(Scene, int)> Onward(Script script, Scene scene, int score)
    {
        Assert.Equal(scene.Progress == Passage.End, scene.Choices.Count == 0);
        // An aside names no scene, so it moves on to the scene's own next one. End scenes get no
        // asides, which leaves them without moves and lets the walk stop.
        var asides = script.Asides.Where(_ => scene.Choices.Count > 0).Select(aside => (aside.Score, Next: (string?)null));
        foreach (var move in scene.Choices.Select(choice => (choice.Score, choice.Next)).Concat(asides))
        {
            // A score of 95 with a move worth 10 becomes 100, not 105.
            var newScore = Math.Clamp(score + move.Score, 0, 100);
            var next = script.Enter(move.Next ?? scene.Next!, newScore);
            Assert.True(next.Progress > scene.Progress, $"{next.Id} is no further than {scene.Id}");
            yield return (next, newScore);
        }
    }

    /// <summary>
    /// An object with an "en" member is taken as a phrase and not searched further; plain values
    /// and null give nothing.
    /// </summary>
    private static IEnumerable<JsonObject> PhrasesIn(JsonNode? node) => node switch
    {
        JsonObject phrase when phrase.ContainsKey("en") => [phrase],
        JsonObject record => record.SelectMany(member => PhrasesIn(member.Value)),
        JsonArray list => list.SelectMany(PhrasesIn),
        _ => [],
    };
}
