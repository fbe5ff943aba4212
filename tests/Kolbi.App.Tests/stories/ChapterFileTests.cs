/*
 * Checks the shipped story content against the running app, so that a bad name in a data file
 * fails here and not in the middle of a scene. The first test reads the chapter files in the
 * stories folder and walks their lines in order, remembering whether the previous line closed the
 * curtain. The second looks up portraits and animation names in the live story screen. Both take
 * the app's own skeletons as the reference.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

public sealed class ChapterFileTests
{
    [Fact]
    public void Every_chapter_names_only_what_exists_and_never_speaks_behind_a_closed_curtain()
    {
        using var app = TestApp.AtHome();
        var content = app.Engine.Runtime.Content;
        var rig = app.Hub.storyManager.storySystem.Kolbi.Skeleton.Rig;
        var files = content.List("stories", "*.json");
        // Assert.All passes on an empty list, so this proves first that files were found.
        Assert.True(files.Count > Chapters.Main.Count + Chapters.Side.Count);

        Assert.All(files, path =>
        {
            var chapter = ChapterFile.Read(path);
            (string Kind, string Name)[] look =
            [
                ("Outfits", chapter.previewOutfit), ("Accessories/Eye", chapter.previewEye),
                ("Accessories/BackHair", chapter.previewBackhair), ("Accessories/FrontHead", chapter.previewFronthead),
            ];
            // An empty name means that the part is not set, and it is skipped.
            Assert.All(look.Where(part => part.Name != ""), part => Assert.Contains($"{part.Kind}/{part.Name}", rig.SkinNames));

            Assert.True(chapter.cover is null or { Size.X: > 0 });

            // Carried from line to line and reset for each file, so a chapter's first line may
            // speak without opening anything.
            var closed = false;
            Assert.All(chapter.Story.textDetails, line =>
            {
                Sprite?[] pictures = [line.BgImage, line.BGChat];
                AudioClip?[] clips = [line.BGM, line.Effect, line.VoiceEN, line.VoiceTH, line.VoiceJP];
                Assert.All(pictures.OfType<Sprite>(), picture => Assert.True(picture.Size.X > 0));
                Assert.All(clips.OfType<AudioClip>(), clip => Assert.True(clip.Length > 0));

                // A key that the table lacks fails the test when the app is disposed.
                string[] keys = [line.stringValue, line.IntroValue, line.IntroSubValue, line.CustomName, .. line.stringValueC];
                Assert.All(keys.Where(key => key != ""), key => app.Text(key));
                // A choice line offers one to three answers; any other line must have none.
                Assert.InRange(line.stringValueC.Count, line.isChoice ? 1 : 0, line.isChoice ? 3 : 0);
                // The pattern covers both None and JumpingO: after a closing end, the next line
                // needs some other opening.
                Assert.False(closed && line.open is Open.None or Open.JumpingO, line.stringValue);
                // Set after the check, because a line's end affects the line that follows it.
                closed = line.end is End.FadeOutE or End.MoveLeftE or End.BigBlackFadeIn;
            });
        });
    }

    [Fact]
    public void Every_portrait_name_has_its_picture_and_every_figure_the_moves_that_the_lines_ask_of_it()
    {
        using var app = TestApp.AtHome();
        var story = app.Hub.storyManager.storySystem;

        Assert.All(story.Duroz.Concat(story.Riravu).Concat(story.Dizev), portrait =>
            Assert.True(portrait.ImAnim is { Size.X: > 0 }, portrait.NameAnim));

        // These moves are shared by the four figures listed with them; the others need only their
        // own short lists.
        string[] side = ["Idle3", "Answer1", "Greeting", "FaceHappy", "FaceEmpathy", "FaceSulky", "Thinking1", "Speak"];
        (Node Figure, string[] Moves)[] cast =
        [
            (story.KolbiKid, ["Idle1", "Idle2", "Idle3", "Speak"]), (story.Rera.Node, side), (story.Zedero, side),
            (story.ZederoDim, ["Dim"]), (story.VUdozObj, side), (story.StrayCat, ["Idle3", "Speak"]),
        ];
        Assert.All(cast, member =>
        {
            var rig = member.Figure.Require<SkeletonView>().Skeleton.Rig;
            Assert.All(member.Moves, move => Assert.Contains(move, rig.AnimationNames));
        });
    }
}
