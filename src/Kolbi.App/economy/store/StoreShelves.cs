namespace Kolbi.App;

/// <summary>The store's parts of the shop front.</summary>
public static class StoreShelves
{
    private const int BundleSlots = 4;
    private static readonly string[] Bundles = [Pack.PartySet, Pack.CuteSet, Pack.ChristmasSet];

    public static Node Tokens(InAppPurchaseController store) => Shelf(
        "Store_TokensAbout",
        Card(store, Pack.Token1000, store.BuyToken1000),
        Card(store, Pack.Token5000, store.BuyToken5000),
        Card(store, Pack.Token10000, store.BuyToken10000),
        Card(store, Pack.Token50000, store.BuyToken50000));

    public static Node Hearts(InAppPurchaseController store) => Shelf(
        "Store_HeartsAbout",
        Card(store, Pack.Heart1, store.BuyHeart1),
        Card(store, Pack.Heart5, store.BuyHeart5),
        Card(store, Pack.Heart10, store.BuyHeart10),
        Card(store, Pack.Heart100, store.BuyHeart100));

    public static Node Calls(InAppPurchaseController store)
    {
        store.Calltime1x2 = Card(Pack.Calltime1, store.BuyCall1Sale, "Store_Sale");
        store.Calltime1x2.Badge.Show();
        var shelf = Shelf(
            "Store_CallsAbout",
            store.Calltime1x2.Node.Named("calltime1x2").Hidden(),
            Card(store, Pack.Calltime1, store.BuyCall1),
            Card(store, Pack.Calltime3, store.BuyCall3),
            Card(store, Pack.Calltime5, store.BuyCall5),
            Card(store, Pack.Calltime10, store.BuyCall10));
        shelf.Add(Ui.Heading().Centered().Assign(out store.CallTimeLeft)).SiblingIndex = 1;
        return shelf;
    }

    public static Node BundleCard()
    {
        var card = new PackBundleControll
        {
            kolbiContent = [.. Bundles.Select(id => Sprite.Load(Pack.PictureOf(id)))],
        };
        var slots = Ui.Row(
            Space.S, Enumerable.Range(0, BundleSlots).Select(_ => Ui.Picture(radius: Metrics.SmallCorner).Sized(128)));
        card.Item = [.. slots.FindAll<Image>()];
        var discount = Ui.Row(Space.None, Ui.Caption().Literal("-").Bold().Tinted(Color.White))
            .With(Ui.Caption().Bold().Tinted(Color.White).Assign(out card.PercentDiscout))
            .Pad(Space.S, 4).Background(Palette.Danger, Image.Round);
        return Ui.Row(
                Space.M,
                Ui.Picture(fit: ImageFit.Cover, radius: Space.L).Sized(348).Assign(out card.KolbiImage),
                Ui.Column(
                        Space.S,
                        Ui.Row(Space.S, Ui.Heading().OneLine().Grow().Assign(out card.PackName), discount),
                        slots,
                        Ui.Row(
                            Space.M,
                            OldPrice().Assign(out card.PriceDiscout),
                            PriceButton(card.BuyBundles).Grow().Assign(out card.PriceText)))
                    .Grow())
            .Pad(new Insets(Space.S, Space.S, Space.M, Space.S)).Raised(Metrics.Corner).With(card).Named("Bundle");
    }

    private static Node Shelf(string aboutKey, params IEnumerable<Node> cards) => Ui.Column(
        Space.M,
        Ui.Caption(aboutKey).Centered(),
        Ui.Grid(2, Space.M, cards),
        Ui.Row(Space.S, Ui.Icon("shield", Palette.CalmText, 44), Ui.Small("Store_SandboxNote").Tinted(Palette.CalmText))
            .Justify(Alignment.Center));

    private static Node Card(InAppPurchaseController store, Pack pack, Action buy) =>
        (store.Cards[pack] = Card(pack, buy, "Store_Double")).Node;

    private static PackCard Card(Pack pack, Action buy, string badgeKey)
    {
        var card = new PackCard();
        var tint = pack.Kind switch
        {
            PackKind.Token => Palette.TokenTint,
            PackKind.Heart => Palette.HeartTint,
            _ => Palette.CalmTint,
        };
        card.Node = Ui.Column(
                Space.S,
                Ui.Layer(
                        Ui.Picture(Pack.PictureOf(pack.Id)).Sized(280).At(Anchor.Bottom, y: Space.XS),
                        Ui.Tag(badgeKey, Color.White, Palette.Danger).At(Anchor.TopLeft, Space.S, -Space.S).Hidden()
                            .Named("Offer").Assign(out card.Badge))
                    .Background(tint, Space.L).Tall(344),
                Ui.Heading().Centered().OneLine().Assign(out Label amount),
                Ui.Row(Space.XS, OldPrice().Assign(out card.OldPrice), PriceButton(buy).Grow().Assign(out card.Price)))
            .Pad(Space.S).Raised(Metrics.Corner).Named(pack.Name)
            .With(new LanguageListener(() => amount.Text = Texts.Get($"Store_Amount_{pack.Kind}", Texts.Amount(pack.Amount))));
        return card;
    }

    private static Node OldPrice() => Ui.Caption().Set<Label>(label => label.Strikethrough = true);

    private static Node PriceButton(Action buy) => Ui.PrimaryButton(null, buy).Compact().Literal("…").Named("Buy");
}
