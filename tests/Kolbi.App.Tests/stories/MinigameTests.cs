/*
 * Covers the rules of the minigames and the content that they play. The first two tests call the
 * line parser and the rock-paper-scissors judge directly, without an app. The other two start the
 * app and go through the scenarios in each language and the film clips of the opponent.
 */
using Kolbi.App.Testing;
using Kolbi.Engine.Video;

namespace Kolbi.App.Tests.Stories;

public class MinigameTests
{
    [Theory]
    [InlineData("3x01Hello", 3, 0, 1, true, "Hello")]
    [InlineData("307Hello", 3, 0, 7, false, "Hello")]
    [InlineData("52129 lives", 5, 2, 12, false, "9 lives")]
    [InlineData("x1xHello", 0, 1, 0, false, "Hello")]
    [InlineData("No header", 0, 0, 0, false, "No header")]
    public void ALinesHeaderIsRead(string entry, int last, int speaker, int animation, bool offStage, string text)
    {
        var line = NarrativeDBA.GetFromJson(entry);

        Assert.Equal(
            (last, speaker, animation, offStage, text),
            (line.Max, (int)line.dbaCharacter, (int)line.dbaAnim, line.IsOffStage, line.dbaText));
    }

    [Fact]
    public void EachMoveBeatsOneAndLosesToOne()
    {
        var moves = Enum.GetValues<RPS>();

        // One row for each player's move, with the opponent's moves as columns.
        var table = moves.Select(player => string.Join(" ", moves.Select(opponent => RpsRules.Judge(player, opponent))));

        Assert.Equal(["Tie Lost Won", "Won Tie Lost", "Lost Won Tie"], table);
        Assert.Equal([RPS.Scissors, RPS.Paper, RPS.Rock], new[] { 0.33, 0.66, 1 }.Select(RpsRules.Draw));
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Thai)]
    [InlineData(Languages.Japanese)]
    public void EveryScenarioHasItsLinesAndPictures(string language)
    {
        using var app = TestApp.AtHome(language);
        foreach (var (index, scenario) in app.Hub.minigameController.rPS.dBAManger.dbaData.Index())
        {
            NarrativeDBA Line(int i) => NarrativeDBA.GetFromJson(app.Text($"DBA_{index + 1}_{i}"));
            var last = Line(0).Max;

            var lines = Enumerable.Range(0, last + 1).Select(Line);
            Assert.All(lines, line => Assert.True(line.Max == last && Enum.IsDefined(line.dbaAnim)));
            Assert.InRange(Assert.Single(scenario.chagebgAfter), 1, last);
            Assert.All(scenario.dbaBG, picture => Assert.Equal(1920, picture.Size.Y));
            Assert.NotEqual(app.Text(scenario.Opening), app.Text(scenario.Opening_m));
        }
    }

    [Fact]
    public void EveryClipOfTheFilmedOpponentCanBePlayed()
    {
        using var app = TestApp.AtHome(prepare: app => app.Options.FilmedOpponent = true).OpenMinigames().Tap("Rps");
        var game = app.Hub.minigameController.rPS;
        VideoClip[] clips = [game.vemRaIdle, game.AllIdle, .. game.vemRaRock, .. game.vemRaPaper, .. game.vemRaSuccer];

        foreach (var clip in clips)
        {
            // A short run gives the player time to start before it is asked.
            app.Do(() => game.Vplayer.Play(clip)).Run(0.1);
            Assert.True(game.Vplayer.IsPlaying, clip.Path);
        }
    }
}
