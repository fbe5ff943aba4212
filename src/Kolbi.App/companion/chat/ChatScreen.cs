/*
 * Builds the chat tab and wires its nodes to the chat's controllers. The controllers come first,
 * because the building methods write nodes straight into their fields. Room, LiveMessages,
 * SmallPanel and InputBar then each make one region, and the order of those calls matters where
 * one reads what another has filled in. Afterwards the menu gets its first entries, and the hub
 * gets the message list, the token label and the popup for an empty balance that other code
 * reaches through it.
 */
namespace Kolbi.App;

public static class ChatScreen
{
    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var bar = hub.openAIController = new ChatBoxController { onoff = [Ui.IconSprite("down"), Ui.IconSprite("up")] };
        // The switch shows the layout it leads to: index 0, the user icon, stands in text mode,
        // and index 1, the chat icon, while the companion is on screen.
        var chat = hub.chatManager = new ChatManager
        {
            SwithIcon = [Ui.IconSprite("user"), Ui.IconSprite("chat")],
            Menu = new ChatMenu(bar),
        };
        hub.moodReply = new MoodReply
        {
            Good = ["MoodReply_Good1", "MoodReply_Good2"],
            Mid = ["MoodReply_Mid1", "MoodReply_Mid2"],
            Bad = ["MoodReply_Bad1", "MoodReply_Bad2", "MoodReply_Bad3", "MoodReply_Bad4"],
            BeforeAsk = ["MoodReply_Ask1", "MoodReply_Ask2", "MoodReply_Ask3"],
        };

        var taskEditor = new EditTask { isUseForChat = true };
        // SmallPanel takes taskEditor.Node.Show while it is being built, so the editor must
        // already have its node by then.
        TaskEditorScreen.Add(shell, taskEditor);

        // Arguments run from left to right, and this relies on it: Room fills chat.MaskImage,
        // which LiveMessages then reads for its invitation.
        var screen = Ui.Screen(
            "Chat",
            Room(chat, hub.apiManager),
            Ui.Layer(LiveMessages(chat, bar)).Fill(new Insets(0, ChatParts.HeaderHeight, 0, 0)).Assign(out chat.chatR),
            ChatParts.Header(bar, () => shell.Navigation.Open(MainTab.Home)).AtTop(Space.L, sides: Space.L)
                .Assign(out chat.Header),
            SmallPanel(chat, bar, taskEditor).At(Anchor.TopRight, -Space.L, -ChatParts.HeaderHeight),
            InputBar(chat, bar));
        screen.Add(Ui.Layer().Assign(out chat.PopUpTranfrom));
        // ChatMenu places a button by its ChatAction value, not by the order of these calls, so
        // features added later still land in their place. Adding the same action twice throws.
        chat.Menu.Add(ChatAction.Mood, "heart", "Chat_Mood", chat.forceMoodCheck);
        chat.Menu.Add(ChatAction.Focus, "focus", "Nav_Focus", () => shell.Navigation.Open(MainTab.Focus))
            .Tracked(events => events.EnterSeriousModeFromAdditionalMenuEvent());

        (hub.apiManager._Content, hub.ChatToken) = (chat.ChatContent, bar.Token);
        // DateScreen.Build copies hub.TokenNotEnough into its own controller, so the chat has to
        // be built before the date.
        hub.TokenNotEnough = chat.TokenNotEnoughPanel = shell.AddPopup(OutOfTokens());
        shell.AddTab(MainTab.Chat, screen.With(chat, bar), showsBar: false);
        shell.Navigation.ButtonOf(MainTab.Chat).Tracked(events => events.ClickChatButtonFromHomePageEvent());
    }

    /// <summary>
    /// One figure fills both api.Kolbi and chat.figureAi: the chat dresses it through the first and
    /// hides it through the second. The veil starts hidden and the mist shown, which matches the
    /// layout with the companion; ShowLayout always switches the two in opposite directions.
    /// </summary>
    private static Node Room(ChatManager chat, ApiManager api) => Ui.Layer(
        Ui.Backdrop().Assign(out chat.BGchat),
        Ui.Backdrop("art/story/backgrounds/memory.svg").Hidden().Assign(out api.bgkid),
        Ui.Stage(
            Companion(Ui.KolbiRig).Assign(out api.Kolbi).Assign(out chat.figureAi),
            Companion("rigs/kolbi-kid").Hidden().Assign(out api.KolbiKid)),
        ChatParts.Mist(top: 0.6f, "art/chat/thick-mist.svg").Assign(out chat.MaskImage),
        Ui.Box(Palette.Page.WithAlpha(0.82f)).Hidden().Assign(out chat.TextModeVeil));

    /// <summary>
    /// The top edge lies 184 below the stage's top, which is 24 more than ChatParts.HeaderHeight.
    /// </summary>
    private static Node Companion(string rig) =>
        Ui.Figure(rig, "bust").Set<SkeletonView>(figure => figure.Clips = false).Sized(960, 1100).At(Anchor.Top, y: -184);

    // The upper edge stays in the mist whatever opens below: bubbles that fade over her clothes look muddy.
    private static Node LiveMessages(ChatManager chat, ChatBoxController bar) =>
        Ui.Layer(ChatParts.Conversation(out chat.ChatContent, Invitation(chat.MaskImage.Node)))
            .Fill(new Insets(0, 0, 0, ChatBoxController.CompactListBottom))
            .With(new Mask(), chat.softMask = new SoftMask(new Insets(0, Space.XL, 0, 0))).Assign(out bar.ScrollViewChat);

    // Until there is something to read the mist lies low, and more of her shows.
    private static Node Invitation(Node mist) =>
        Ui.Row(Space.S, Ui.Icon("chat", size: 44), Ui.Caption("Chat_Empty").Tinted(Palette.Ink))
            .Pad(Space.L, Space.M).Raised().At(Anchor.Bottom, y: Space.Margin).Named("Empty")
            .OnShown(() => mist.ShiftTo(new Vector2(0, -600), 0)).OnHidden(() => mist.ShiftTo(Vector2.Zero, 2 * Motion.Normal));

    /// <summary>
    /// Folding hides only the inner column, bar.mini, so the fold button stays within reach to open
    /// it again. Its first icon, "up", agrees with isOpenMini being true at the start and with
    /// onoff[1].
    /// </summary>
    private static Node SmallPanel(ChatManager chat, ChatBoxController bar, EditTask taskEditor) =>
        Ui.Column(
                Space.None,
                Ui.Column(
                        Space.None,
                        Ui.PlainIconButton("chat", chat.SwitchModeChat, Palette.AccentText)
                            .Tracked(events => events.ChangeLive2DToNormalUIEvent())
                            .Assign(out chat.SwithChatButton).Named("Layout"),
                        Ui.PlainIconButton("edit", taskEditor.Node.Show, Palette.AccentText).Named("NewTask"))
                    .Assign(out bar.mini),
                Ui.PlainIconButton("up", bar.OpenMiniFn).Set(fold => bar.OnoffIm = fold.IconImage())
                    .Tracked(events => events.OpenMiniBarDown()).Named("Fold"))
            .Pad(4).Raised().Named("SmallPanel");

    /// <summary>
    /// The menu begins right under the input row, at 153. Opening the bar to about 558 leaves some
    /// 405 for it, enough for the seven actions in four columns: two rows of 180 and the gap
    /// between them.
    /// </summary>
    private static Node InputBar(ChatManager chat, ChatBoxController bar)
    {
        // Less lies over More in the same square and starts hidden. The menu shows it when it
        // opens, and CloseMenu hides it again.
        var less = RoundButton("close", () => CloseMenu(bar)).AsBack().Hidden().Named("Less");
        bar.BackBarButton = less.Require<Button>();
        // Without force this call toggles the bar. Since Less covers this button while the bar is
        // open, a tap here opens it.
        var more = RoundButton("plus", () => bar.OpenMiniBar(forceClose: false))
            .Tracked(events => events.ClickPlusToOpenAdditionalMenuEvent()).Named("More");
        bar.minibarObj = chat.Menu.Grid.AtTop(ChatBoxController.CompactBarHeight, sides: Space.L).Hidden().OnShown(less.Show)
            .Named("Menu");

        // The surface reaches below the window, which hides its lower corners.
        return Ui.Layer(
                Ui.Box(Palette.Card, Metrics.Corner).Fill(new Insets(0, 0, 0, -Metrics.Corner)),
                ChatParts.InputRow(bar, "Chat_Placeholder", Ui.Layer(more, less).Sized(Metrics.Target))
                    .Tall(ChatBoxController.CompactBarHeight).AtTop(sides: Space.L),
                bar.minibarObj)
            .Blocking().Tall(ChatBoxController.CompactBarHeight).AtBottom().Assign(out bar.InputTextBarMiniBarMenu).Named("Bar");
    }

    // The bar also presses this button itself, after it has become compact.
    private static void CloseMenu(ChatBoxController bar)
    {
        // A tap on an open bar hides Less and calls OpenMiniBar, which sets isOpenMiniBarMenu to
        // true before it presses the button again. That second pass finds the bar compact and
        // stops; without the check the two methods would call each other without end.
        bar.BackBarButton?.Node.Hide();
        if (!bar.isOpenMiniBarMenu)
            bar.OpenMiniBar(forceClose: true);
    }

    private static Node RoundButton(string icon, Action onClick) => Ui.IconDisc(icon).At(Anchor.Center).OnTap(onClick);

    private static Node OutOfTokens() => Ui.Shortage("TokenNotEnough", "token", "Chat_NoTokensTitle", "Chat_NoTokensBody");
}
