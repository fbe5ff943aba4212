/*
 * Builds the nodes of the first-run tour and ties them to a MaskFollowImage, which runs it. Build
 * gives that object the chat's existing controls, then adds one layer over the chat and one over
 * the home screen, whose builder methods fill the tour's other node fields through Assign.
 * Spotlights, Next and the send button all lead to pressRefButton, while the skip button leads to
 * FinishTutorial. Handlers on the tour's nodes can only be attached once the builder that assigns
 * those nodes has run.
 */
namespace Kolbi.App;

/// <summary>Built after everything that adds to the chat screen, as it lies over all of that and locks its buttons.</summary>
public static class TutorialScreen
{
    /// <summary>
    /// With a hint before and after them, these make the six entries of FlameChat. The tour's steps
    /// use fixed indexes up to 5, so a change here must be matched there.
    /// </summary>
    private const int Explanations = 4;
    private const float StickerSize = 128;
    private const float TalkPadding = 40;
    /// <summary>
    /// 40 + 64 = 104, from the talk box's corner to the sticker's middle. The sticker is pivoted
    /// there, so mirroring turns it in place.
    /// </summary>
    private const float StickerMiddle = TalkPadding + StickerSize / 2;
    private const float BarMiddle = ChatBoxController.CompactBarHeight / 2;

    /// <summary>
    /// In the order of Explain's frame argument, 0 to 4. Build looks each name up below the chat's
    /// node and throws if one is missing.
    /// </summary>
    private static readonly string[] ShownControls =
        [nameof(ChatAction.AddTask), nameof(ChatAction.History), "Tokens", "Relationship", "Line"];

    /// <summary>
    /// Indexed by Explain's picture argument; the first is for the hint at the menu button, and the
    /// last serves two steps.
    /// </summary>
    private static readonly string[] Stickers =
        ["tutorial/sparkles", "tutorial/tasks", "tutorial/history", "common/token", "common/points"];

    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var (chat, bar) = (hub.chatManager.Node, hub.openAIController);
        // The chat's buttons are collected before the tour adds its own, so the list that is
        // locked for the first message leaves out the tour's Next and send buttons.
        var tour = hub.tutorial = new MaskFollowImage
        {
            transformref = shell.Navigation.ButtonOf(MainTab.Chat),
            chatBoxController = bar,
            InputChat = bar.inputField,
            InsideChatTutorial = [.. ShownControls.Select(name => chat.SelfAndDescendants().First(node => node.Name == name))],
            DisableBeforeTuto = [.. chat.FindAll<Button>()],
            ImageForChat = [.. Stickers.Select(name => Sprite.Load($"art/{name}.svg"))],
        };
        bar.inputField.Submitted += tour.OnLineSubmitted;
        // Every step invokes this first, which keeps the home layer hidden and the chat open. The
        // first press, at step 0, has no case of its own and does only this.
        tour.refButton = shell.AddService(new Button(() =>
        {
            tour.TutorialForMainmenu.Hide();
            shell.Navigation.Open(MainTab.Chat);
        }));

        chat.Add(OverChat(tour));
        // Beside the chat layer and not inside it, because AwaitMessage hides that layer at the
        // moment it shows this button.
        chat.Add(Ui.Middle(SendButton(tour)));

        // Her explanations stand where the chat's lines are, so those step aside while a control is lit.
        var lines = bar.ScrollViewChat;
        tour.MaskTransformChat.OnShown(() => lines.Opacity = 0).OnHidden(() => lines.Opacity = 1);

        // The way out stands where the home screen's left shortcuts are.
        var skip = SkipButton(tour).OnShown(() => shell.LeftShortcuts.Opacity = 0)
            .OnHidden(() => shell.LeftShortcuts.Opacity = 1);
        // The skip button is a sibling of the home layer, so it remains when the first step hides
        // that layer.
        shell.AddOverBar(new Node("Tutorial", OverHome(tour), Ui.Middle(skip)).With(tour, new TutorialManager()));
    }

    private static Node OverHome(MaskFollowImage tour) => Ui.Layer(
            Ui.Layer(Spotlight(tour.pressRefButton).With(Tail().At(Anchor.Center, y: 154)).Assign(out tour.MaskTransformMain))
                .Assign(out tour.MaskedTransformMain),
            Ui.Middle(
                Ui.Card(
                        Ui.Heading("Tutorial_Welcome").Tinted(Palette.AccentText),
                        Ui.Body().Assign(out tour.KolbiTalkMainMenuText))
                    .Pad(Space.Margin, 40).AtBottom(256, sides: Space.Margin).With(Entrance.Slide(Space.XL))))
        .Blocking().Hidden().Assign(out tour.TutorialForMainmenu);

    private static Node OverChat(MaskFollowImage tour)
    {
        // The list is needed because the nodes are used twice, in FlameChat and in the talk box. A
        // lazy query would build a second set, and Explain would show nodes that are not in the
        // box.
        var steps = Enumerable.Range(0, Explanations).Select(Progress).ToList();
        // Explain hides the entry at its frame and shows the next one, so the order is that of the
        // steps: menu hint, four progress nodes, writing hint.
        tour.FlameChat =
        [
            Hint("Tutorial_OpenMenu", Ui.Picture().Assign(out tour.FlameBase)),
            .. steps,
            Hint("Tutorial_Write", Ui.IconDisc("chat")),
        ];
        // One node in two roles: the mood check is placed in it at step 1, and step 2 hides it.
        tour.MoodTrackForClose = tour.moodTrackStepPivot = Ui.Layer().With(new MoodTrackTutorial());

        // The plus button gets no action here; PointAtMiniBar adds pressRefButton when it shows
        // the button.
        return new Node(
                "Tutorial",
                Ui.Layer(Spotlight(tour.pressRefButton).Hidden().Assign(out tour.MaskTransformChat))
                    .Assign(out tour.MaskedTransformChat),
                Ui.Middle(
                    tour.FlameChat[0],
                    tour.FlameChat[^1],
                    TalkBox(tour, steps),
                    OnBar(Ui.IconDisc("plus"), side: -1).OnTap(null).Hidden().Named("OpenMenu").Assign(out tour.MiniBarButton)),
                tour.moodTrackStepPivot)
            .Blocking().Hidden().Assign(out tour.TutorialForChatMain);
    }

    // The footer has the box's whole width, so its button stays under the pointer when the box changes sides.
    private static Node TalkBox(MaskFollowImage tour, IEnumerable<Node> steps) => Ui.Column(
            Space.M,
            Ui.Picture("art/mood/good.svg").Sized(StickerSize).At(Anchor.TopLeft, StickerMiddle, -StickerMiddle)
                .Set(picture => picture.Pivot = Anchor.Center)
                .With(Tail().At(Anchor.Top, MaskFollowImage.TailOffset, TalkPadding + 20)),
            Ui.Column(Space.None, Ui.Body().Assign(out tour.KolbiTalkText))
                .Pad(new Insets(StickerSize + Space.L, 0, 0, 0)).Justify(Alignment.Center).AtLeast(height: StickerSize),
            Ui.Row(Space.M, [.. steps, Ui.Spacer(), Ui.PrimaryButton("Common_Next", tour.pressRefButton).Compact()])
                .Assign(out tour.KolbiTalkFooter))
        .Pad(TalkPadding).Raised(Metrics.Corner)
        .AtBottom(ChatBoxController.OpenBarHeight + Space.L, sides: Space.L).Assign(out tour.KolbiTalk);

    private static Node Progress(int step)
    {
        var dots = Ui.PageDots(Explanations, out var show);
        show(step);
        return dots.Hidden();
    }

    private static Node Hint(string key, Node sticker) =>
        Ui.Row(Space.L, sticker.Sized(Metrics.Target), Ui.Body(key).Bold().Grow(), Tail().At(Anchor.BottomLeft, 28, -20))
            .Pad(TalkPadding, Space.L).Raised(Metrics.SmallCorner)
            .AtBottom(200, sides: Space.L).With(Entrance.Slide(Space.L)).Hidden();

    /// <summary>
    /// Only the inner square is turned, so the outer layer can be moved and mirrored along plain
    /// axes.
    /// </summary>
    private static Node Tail() => Ui.Layer(Ui.Box(Palette.Card, Space.XS).Set(square => square.Rotation = 45)).Sized(44);

    // The shade is the rim of a box far larger than any window, so its hole has the theme's round corners.
    private static Node Spotlight(Action onTap)
    {
        const float rim = 6000;
        const float margin = Space.XS;
        // The box reaches rim + margin beyond the target and its outline takes up rim of that,
        // which leaves a hole margin wider than the target on each side. The corner radius is
        // enlarged by rim for the same reason.
        return Ui.Layer(
                Ui.Box(Color.Clear, rim + Metrics.Corner).Outlined(Palette.Scrim, rim).Fill(Around(rim + margin)),
                Ui.Box(Color.Clear, Metrics.Corner).Outlined(Palette.Token, 6).Fill(Around(margin + 2)))
            .Pin(Anchor.Center, Vector2.Zero).OnTapQuietly(onTap).Named("Spotlight");

        // Negative insets push the edges outwards from the spotlight, which OnLateUpdate keeps at
        // the target's size.
        static Insets Around(float by) => new(-by, -by);
    }

    private static Node SendButton(MaskFollowImage tour)
    {
        var button = OnBar(Ui.AccentIconButton("send", tour.pressRefButton), side: 1);
        var icon = button.Children[0];
        // Sets the icon upright again, as the swing may be stopped at any angle.
        var still = new AnimatorState("Still", Pose: _ => icon.Rotation = 0);
        // The sine gives 0, 12, 0, -12 and 0 degrees at each quarter of a round, so the loop joins
        // without a jump.
        var eager = new AnimatorState("Eager", 0.8f, share => icon.Rotation = 12 * MathF.Sin(share * MathF.Tau)) { Loops = true };
        return button.With(new Animator(still, eager).OnFlag("IsRun", true, eager.Name).OnFlag("IsRun", false, still.Name))
            .Hidden().Named("FirstMessage").Assign(out tour.SentForChat);
    }

    /// <summary>Over the compact input bar's own button, at its left end (-1) or its right end (1).</summary>
    private static Node OnBar(Node button, int side)
    {
        // The button must have a fixed width, or this throws.
        var size = button.Sizing.Width!.Value;
        // Measured from the middle of the bottom edge. On a screen 1000 wide, a button of 100
        // would sit 450 less the margin to either side.
        var middle = new Vector2(side * ((Metrics.ScreenWidth - size) / 2 - Space.L), BarMiddle);
        return button.Pin(Anchor.Bottom, new Vector2(size)).Set(_ => button.AnchoredPosition = middle);
    }

    private static Node SkipButton(MaskFollowImage tour) =>
        Ui.SecondaryButton("Common_Skip", tour.FinishTutorial, "skip").Compact().AsBack()
            .At(Anchor.TopLeft, Space.L, -200).Hidden().Assign(out tour.skipButton);
}
