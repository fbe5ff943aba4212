/*
 * Checks the rigs that ship beside the test binaries: each folder with a rig.json must load and
 * verify, and speech laid over a greeting must change the mouth but neither the eye nor the hand.
 */
namespace Kolbi.App.Tests;

public sealed class ShippedRigTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "rigs");

    [Fact]
    public void EveryFileOfEveryRigCanBeRead()
    {
        var rigs = Directory.GetFiles(Folder, "rig.json", SearchOption.AllDirectories);
        // Assert.All passes on an empty list, so without this a missing rigs content would go
        // unnoticed.
        Assert.NotEmpty(rigs);
        Assert.All(rigs, file => Rig.Load(Path.GetDirectoryName(file)!).Verify());
    }

    [Fact]
    public void SpeakingMovesOnlyKolbisMouth()
    {
        var rig = Rig.Load(Path.Combine(Folder, "kolbi"));
        var (silent, speaking) = (new Skeleton(rig), new Skeleton(rig));
        // Both figures play the same greeting for the same second, so track 2 is their one
        // difference.
        speaking.Queue("Speak", loop: true, track: 2);
        foreach (var figure in new[] { silent, speaking })
        {
            figure.Play("Greeting");
            figure.Advance(1);
        }

        Assert.NotEqual(silent.Shown("mouth"), speaking.Shown("mouth"));
        Assert.Equal(silent.Shown("eyeL"), speaking.Shown("eyeL"));
        Assert.Equal(silent.BonePosition("handR"), speaking.BonePosition("handR"));
    }
}
