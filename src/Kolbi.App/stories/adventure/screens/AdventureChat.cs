/*
 * Builds the chat's node tree and hands its parts to the controller. Nearly every piece is stored
 * in one of the controller's fields as it is made, so the controller's chat methods can be used
 * only after Build has run. Taps go the other way, straight to the controller's methods or to the
 * two actions passed in. Sizes that the full-screen switch changes later are taken from the
 * controller, so that the first layout equals its normal state.
 */
namespace Kolbi.App;

/// <summary>The view in which an adventure is played.</summary>
public static class AdventureChat
{
    /// <summary>
    /// Used both as the bar's height and as the transcript's distance from the bottom, so the two
    /// meet without overlapping.
    /// </summary>
    private const float BarHeight = 168;
    /// <summary>
    /// The fade fills the top 200 of the mist and the solid box begins 200 down, so a change here
    /// moves both.
    /// </summary>
    private const float MistEdge = 200;

    /// <summary>The share of the height from which the controller measures the mist's top.</summary>
    private const float MistAnchor = 0.38f;

    public static Node Build(DNDController game, Action openQuests, Action askReset)
    {
        // All the portraits start hidden; setChatUI shows the one at CurrentSelectChar, so they
        // must follow the order of the cast.
        game.CharactorChat = [.. AdventureCast.Members.Select(member => Portrait(game, member))];
        // The speaking animation is queued on this figure. Reading the first portrait requires a
        // cast that is not empty.
        game.kolbiChat = game.CharactorChat[0].Require<SkeletonView>();
        var transcript = ChatParts.Conversation(out game.coreMessageT);
        game.coreMessageT.Set<LineGroup>(column => column.Spacing = 12).Pad(Space.L, Space.M);
        // The Waiting layer becomes startObj, whose Active state is what the controller reads as a
        // reply being awaited. It starts hidden, so a new view awaits nothing.
        return Ui.Screen(
            "AdventureChat",
            Ui.Layer(
                Ui.Backdrop().Assign(out game.ChatBackground),
                Ui.Stage(game.CharactorChat).Assign(out game.PortraitStage),
                Mist(game)),
            Ui.Layer(transcript).With(new SoftMask(new Insets(0, Space.L, 0, 0))).Tall(game.nomalHight).AtBottom(BarHeight)
                .Assign(out game.ChatView),
            Header(game).AtTop(Space.L, sides: Space.L),
            Tools(game, openQuests).At(Anchor.TopRight, -Space.L, -152),
            Ui.Layer(Ui.Spinner(56).At(Anchor.Center)).Raised().Sized(Metrics.Target).At(Anchor.TopLeft, 36, -152).Hidden()
                .Named("Waiting").Assign(out game.startObj),
            Bar(game, askReset));
    }

    private static Node Portrait(DNDController game, AdventureCast.Member member) =>
        AdventureScreen.Figure(game, member, isStill: false).Sized(1260, 1988).At(Anchor.Top, y: -120).Hidden();

    private static Node Mist(DNDController game)
    {
        var color = Palette.Page.WithAlpha(0.94f);
        return Ui.Layer(Ui.Fade(color).Tall(MistEdge).AtTop(), Ui.Box(color).Fill(new Insets(0, MistEdge, 0, 0)))
            .Set(mist =>
            {
                // The top edge lies at 0.38 of the height plus the offset. FullScreenOnOff changes
                // only the offset, from 514.1965 to 957.0015, and relies on this anchor.
                mist.AnchorMax = new Vector2(1, MistAnchor);
                // Negated just as in FullScreenOnOff; if the two differed, returning from full
                // screen would not restore this layout.
                mist.OffsetMax = new Vector2(0, -game.nomalHightMask);
            })
            .Assign(out game.MaskBlur);
    }

    /// <summary>
    /// The back button goes to LeaveChat, which closes the whole screen while a reply is awaited.
    /// The slider gets its maximum later, in SetDNDUi.
    /// </summary>
    private static Node Header(DNDController game) => Ui.Row(
        Space.S,
        Ui.BackButton(game.LeaveChat),
        StoryParts.Progress(Ui.Small("Dnd_Progress").Bold(), Palette.Story, out game.sliderProgess),
        Ui.Balance("token", out game.Token).Named("Tokens"));

    private static Node Tools(DNDController game, Action openQuests)
    {
        // The same grey that SpeedOnOff gives the bolt when fast typing is off, which is how the
        // controller starts.
        var bolt = Ui.Picture("art/adventure/speed.svg").Tinted(new Color(0.5f, 0.5f, 0.5f)).Sized(52).At(Anchor.Center);
        // FullScreen is the button's first child and not the button, so the flip in
        // FullScreenOnOff turns only what is inside it.
        return Ui.Row(
                Space.None,
                Ui.PlainIconButton("trophy", openQuests, Palette.AccentText).Named("Quests"),
                Ui.Layer(bolt.Assign(out game.SpeedButton)).Background(Color.Clear, Image.Round).Sized(Metrics.Target)
                    .OnTap(game.SpeedOnOff).Named("Speed"),
                Ui.PlainIconButton("up", game.FullScreenOnOff, Palette.AccentText)
                    .Set(button => game.FullScreen = button.Children[0]).Named("FullScreen"))
            .Pad(Space.XS, 0).Raised();
    }

    // The surface reaches below the window, which hides its lower corners.
    private static Node Bar(DNDController game, Action askReset) => Ui.Layer(
            Ui.Box(Palette.Card, Metrics.Corner).Fill(new Insets(0, 0, 0, -Metrics.Corner)),
            StoryParts.InputRow("Dnd_Placeholder", game.sentMessage, out game.InputText, out game.sentButton)
                .AtMiddle(sides: Space.L).Assign(out game.InputObj),
            Ui.PrimaryButton("Dnd_NewAdventure", askReset, "refresh").AtMiddle(sides: Space.L).Hidden()
                .Assign(out game.ResetChatObj))
        .Blocking().Tall(BarHeight).AtBottom();
}
