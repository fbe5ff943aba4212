/*
 * Covers the way from launch to the language screen: the version check, the bundle download, its
 * failures, and what survives a second pass through the first scenes. TestApp.Fresh starts the
 * app, and its callback sets the device and server replies that the start depends on, so faults
 * meant for the version check belong there. Later faults are set on the running app, before the
 * tap on Boot_Download. Break produces a fault that lasts until it is disposed, after which the
 * retry button has to succeed.
 */
using System.Net;
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class BootJourney
{
    /// <summary>
    /// Matches the bundle requests alone, so counting them leaves the other requests of the start
    /// out.
    /// </summary>
    private const string Bundles = "/content/Preload/";

    /// <summary>
    /// Versions compare part by part as numbers: 1.9 is older than 1.10, although it sorts after it
    /// as text. An absent part equals 0, so 1.2 and 1.2.0 are the same, and a newer installed
    /// version goes on. A reply that isn't a version stops the start.
    /// </summary>
    [Theory]
    [InlineData("1.9", "1.10", "Update")]
    [InlineData("1.2", "1.2.1", "Update")]
    [InlineData("1.2", "1.2.0", "Download")]
    [InlineData("2.0", "1.99.9", "Download")]
    [InlineData("1.2", "<html>", "Failed")]
    [InlineData("1.2", "", "Failed")]
    public void TheServersVersionDecidesWhetherTheStartGoesOn(string installed, string newest, string panel)
    {
        using var app = TestApp.Fresh(app =>
        {
            app.Platform.Device.AppVersion = installed;
            app.Network.Reply("getAppVersion", newest);
        });

        app.UntilShown(panel);

        // Content may be requested only when the start goes on, so the other panels must come up
        // without any such request.
        Assert.Equal(panel == "Download", app.Network.Requests("/content/").Count > 0);
    }

    /// <summary>
    /// The same button is tapped first without a store address and then with one. A single opened
    /// page shows that the first tap opened nothing.
    /// </summary>
    [Fact]
    public void AnOutdatedAppLeadsToItsStorePageOrQuits()
    {
        using var app = TestApp.Fresh(app => app.Network.Reply("getAppVersion", "99"));

        app.Tap("Boot_Update").UntilText(app.Text("Boot_NoStore"));
        app.Platform.Options.StoreAddress = "https://store.example";
        app.Tap("Boot_Update").Tap("Update/Common_Quit");

        var page = Assert.Single(app.Platform.Device.OpenedUrls);
        Assert.Equal("https://store.example/store/apps/details?id=com.zqv.kolbi", page.AbsoluteUri);
        Assert.True(app.Platform.Device.HasQuit);
    }

    /// <summary>
    /// The space is checked before any bundle is requested. Retry checks it again, so freeing space
    /// is enough to go on without a restart.
    /// </summary>
    [Fact]
    public void AFullDiskDownloadsNothingUntilThereIsRoom()
    {
        using var app = TestApp.Fresh(app => app.Platform.Device.FreeSpace = 0);
        app.Log.Expect("Not enough disk space");

        app.UntilShown("NoSpace");
        Assert.Empty(app.Network.Requests(Bundles));

        app.Platform.Device.FreeSpace = 1000;
        app.Tap("NoSpace/Common_Retry").Tap("Boot_Download").UntilShown("Language");
    }

    [Fact]
    public void AStalledDownloadStartsAgainASecondAfterItsFifth()
    {
        using var app = TestApp.Fresh();
        var stall = app.Network.Hold(Bundles);

        // Five seconds of stalling plus one second of pause put the second attempt near 6. At 5.8
        // there must still be one request, and the second must come within 0.6 more, by 6.4.
        app.Tap("Boot_Download").Run(5.8);
        Assert.Single(app.Network.Requests(Bundles));
        app.Until(() => app.Network.Requests(Bundles).Count == 2, seconds: 0.6);
        Assert.True(app.Has("Loading"));

        // Releases the held requests so that the download can finish.
        stall.Dispose();
        app.UntilShown("Language").UntilGone("Loading");
    }

    /// <summary>
    /// Only one of the two notices may show, and the loading screen must be gone, or it would cover
    /// the retry button.
    /// </summary>
    [Theory]
    [InlineData("damaged", "Failed")]
    [InlineData("refused", "Failed")]
    [InlineData("lost", "Unreachable")]
    public void AFailedDownloadTakesTheLoadingScreenDownSaysWhatFailedAndCanBeTriedAgain(string fault, string notice)
    {
        using var app = TestApp.Fresh();
        app.Log.Expect("");
        var damage = Break(app, Bundles, fault);

        app.Tap("Boot_Download").UntilShown(notice).UntilGone("Loading");
        Assert.False(app.Has(notice == "Failed" ? "Unreachable" : "Failed"));
        damage.Dispose();

        // The retry leads back to the download offer, which has to be accepted again.
        app.Tap($"{notice}/Common_Retry").Tap("Boot_Download").UntilShown("Language");
    }

    // Only a request that got no reply at all blames the connection.
    [Theory]
    [InlineData("getAppVersion", "lost", "Unreachable")]
    [InlineData("getAppVersion", "refused", "Failed")]
    [InlineData("/content/Preload", "lost", "Unreachable")]
    [InlineData("/content/Preload", "refused", "Failed")]
    [InlineData("/content/Preload", "damaged", "Failed")]
    public void AStartThatFailsBeforeTheDownloadSaysWhatFailed(string request, string fault, string notice)
    {
        // Set inside the callback, because the fault must be there when the start sends its first
        // requests, and kept outside it so that the test can lift the fault later.
        IDisposable? trouble = null;
        using var app = TestApp.Fresh(app => trouble = Break(app, request, fault));
        app.Log.Expect("");

        app.UntilShown(notice);
        Assert.False(app.Has("Download") || app.Has(notice == "Failed" ? "Unreachable" : "Failed"));
        trouble!.Dispose();
        app.Tap($"{notice}/Common_Retry").UntilShown("Download");
    }

    /// <summary>
    /// The caller disposes the result to end the fault. Any name other than "lost" and "refused"
    /// gets the damaged reply, so a misspelt one would not be noticed here.
    /// </summary>
    private static IDisposable Break(TestApp app, string request, string fault) => fault switch
    {
        "lost" => app.Network.Disconnect(request),
        "refused" => app.Network.Answer(request, "", HttpStatusCode.Forbidden),
        _ => app.Network.Answer(request, "not the bundle"),
    };

    /// <summary>
    /// The first download fills the cache. The next start would skip the Download panel if clearing
    /// had left the bundles in place.
    /// </summary>
    [Fact]
    public void ClearingTheCacheMakesTheNextStartDownloadAgain()
    {
        using var app = TestApp.Fresh();
        app.Tap("Boot_Download").UntilShown("Language");

        // Disabled so that showing it doesn't set off another start; the test wants just its
        // method for clearing the cache.
        var boot = new FadeThenJumpToLogin { Enabled = false };
        app.Engine.Show(new Node().With(boot));
        app.Engine.Await(() => boot.ClearAllAssetCoro().AsTask(LoadingSingleton.Instance));

        app.Restart().UntilShown("Download");
    }

    /// <summary>
    /// Objects that outlive their scene would pile up if the first scenes created them again on
    /// each pass. The loading screen must even be the same instance as before.
    /// </summary>
    [Fact]
    public void PassingThroughTheFirstScenesAgainDoublesNothingThatOutlivesThem()
    {
        using var app = TestApp.AtHome();
        var (loading, first) = (LoadingSingleton.Instance, app.Hub);

        // Waits for the old hub to go first; otherwise UntilHome could be satisfied by the home
        // screen that is about to be left.
        app.Do(first.ReturnToBoot).Until(() => first.IsDestroyed).UntilHome();

        var scenes = app.Engine.Runtime.Scenes;
        Assert.Same(loading, Assert.Single(scenes.FindAll<LoadingSingleton>()));
        Assert.Single(scenes.FindAll<WorldTimeAPI>());
        Assert.Single(scenes.FindAll<AttributionScript>());
        Assert.Single(scenes.FindAll<TrackingEventManager>());
    }

    /// <summary>
    /// After a failed load there is no scene to reveal, so the loading screen must stay, with its
    /// progress at zero.
    /// </summary>
    [Fact]
    public void ASceneThatCannotBeLoadedLeavesTheLoadingScreenUp()
    {
        using var app = TestApp.Fresh().UntilShown("Download");
        app.Log.Expect("Failed to load the scene.");
        var loading = LoadingSingleton.Instance;

        app.Do(() => loading.StartLoading("NoSuchScene")).Run(0.5);
        Assert.True(loading.LoadingObj.IsShown);
        Assert.Equal((0f, "0%"), (loading.progressBar.Value, loading.ProgressText.Text));
    }

    [Fact]
    public void TheLoadingPicturesTakeTurnsAndGoOnWhereTheyStopped()
    {
        using var app = TestApp.Fresh().UntilShown("Download");
        var loading = LoadingSingleton.Instance;
        // The index of the picture now shown, or -1 if it isn't in the array.
        int Picture() => Array.IndexOf(loading.imageArray, loading.targetImage!.Sprite);

        app.Do(loading.LoadingObj.Show).Run(2.1);
        Assert.Equal(1, Picture());
        // Five hidden seconds move the pictures on by just one, from 1 to 2, so the time spent
        // hidden doesn't count and the series doesn't begin again at 0.
        app.Do(loading.LoadingObj.Hide).Run(5).Do(loading.LoadingObj.Show).Run(0.1);
        Assert.Equal(2, Picture());
        app.Run(4.1);
        // Running on from 2 leads round to 0, past the end of the array.
        Assert.Equal(0, Picture());
    }
}
