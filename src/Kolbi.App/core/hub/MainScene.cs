namespace Kolbi.App;

/// <summary>The main scene: the hub with its services, and every feature's screens.</summary>
public static class MainScene
{
    public static IEnumerable<Node> Build()
    {
        var hub = new GameManager();
        var hubNode = new Node("GameManager").With(hub);
        var basics = SceneBasics.Build(out hub.backAndorid);
        var shell = new MainShell(hub);

        AddServices(shell);
        HomeScreen.Build(shell);
        TaskScreen.Build(shell);
        SharingScreen.Build(shell);
        FocusScreen.Build(shell);
        ChatScreen.Build(shell);
        HistoryScreen.Build(shell);
        WizardScreen.Build(shell);
        CallScreen.Build(shell);
        ReadAloudScreen.Build(shell);
        ReportScreen.Build(shell);
        MoodScreen.Build(shell);
        ShopScreen.Build(shell);
        JournalScreen.Build(shell);
        PermissionsScreen.Build(shell);
        RemindersScreen.Build(shell);
        RewardsScreen.Build(shell);
        PlayScreen.Build(shell);
        AdventureScreen.Build(shell);
        DateScreen.Build(shell);
        QuestScreen.Build(shell);
        InventoryScreen.Build(shell);
        GiftShopScreen.Build(shell);
        InviteScreen.Build(shell);
        RedeemScreen.Build(shell);
        MinigameMenuScreen.Build(shell);
        ChapterMenuScreen.Build(shell);
        SettingsScreen.Build(shell);
        ProfileScreen.Build(shell);
        PromotionScreen.Build(shell);
        TutorialScreen.Build(shell);
        StartUpTroubleScreen.Build(shell);

        // The hub is created first, so that everything else finds it.
        return [hubNode, basics, shell.Canvas];
    }

    /// <summary>
    /// Has other threads read the catalogue files that the screens are built from, so that building them waits for none,
    /// and the rigs that home shows first, which its first frames would otherwise read. Called once the content is mounted,
    /// while the scenes before this one play.
    /// </summary>
    public static void Prefetch()
    {
        SkeletonView.Prefetch(Ui.KolbiRig);
        SkeletonView.Prefetch(HomeScreen.RoomRig);

        // The room's light is shown by day, and at night with one outfit only, which the record tells later: the device's
        // clock is guess enough.
        if (MainMenuControll.IsDayAt(Runtime.Current.Clock.GetLocalNow().Hour))
            SkeletonView.Prefetch(HomeScreen.RoomLightRig);

        ShopCatalogue.Prefetch();
        RewardCatalogue.Prefetch();
        StoryCatalogue.Prefetch();
        ItemType.Prefetch();
        InviteTier.Prefetch();
    }

    private static void AddServices(MainShell shell)
    {
        var hub = shell.Hub;
        hub.Node.Add(SoundRig.Build(hub));
        hub.sm = shell.AddService(new SaveMeneger());
        hub.apiManager = shell.AddService(new ApiManager());
        hub.trackingEventManager = shell.AddService(new TrackingEventManager());
        shell.AddService(new KolbiFN());
        hub.spinnerController = shell.AddService(new SpinnerController());
        hub.swipeDetection = shell.AddService(new SwipeDetection());
        hub.canvasScalar = shell.Canvas.Add(
            new CheckScreenSizeCanvasScalar { mainCanvasScalar = shell.Canvas.Require<Canvas>() });
    }
}
