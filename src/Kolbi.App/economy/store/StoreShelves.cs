/*
 * Builds the shelves for tokens, hearts and call time, and the card of a bundle. Every pack card
 * goes through Card, which looks the product up in Pack for its amount, colour and picture. The
 * labels and badges that change later are handed out through out parameters into the store
 * controller's fields, so a shelf has to be built before the controller can fill those. The bundle
 * card keeps its parts in its own PackBundleControll instead.
 */
using static Kolbi.App.InAppPurchaseController;

namespace Kolbi.App;

/// <summary>The store's parts of the shop front.</summary>
public static class StoreShelves
{
    /// <summary>
    /// SetBundle shows no more items than there are slots here.
    /// </summary>
    private const int BundleSlots = 4;
    /// <summary>
    /// The order counts: SetBundle picks the picture by the last digit of the product id, so an id
    /// ending in 1 gets the first one.
    /// </summary>
    private static readonly string[] Bundles = [PartySet, CuteSet, ChristmasSet];

    /// <summary>
    /// Each card serves both the plain and the doubled product; only the badge, hidden at first,
    /// tells them apart.
    /// </summary>
    public static Node Tokens(InAppPurchaseController store) => Shelf(
        "Store_TokensAbout",
        Doubling(Token1000ID, store.BuyToken1000, out store.Token1000, out store.Token1000x2),
        Doubling(Token5000ID, store.BuyToken5000, out store.Token5000, out store.Token5000x2),
        Doubling(Token10000ID, store.BuyToken10000, out store.Token10000, out store.Token10000x2),
        Doubling(Token50000ID, store.BuyToken50000, out store.Token50000, out store.Token50000x2));

    public static Node Hearts(InAppPurchaseController store) => Shelf(
        "Store_HeartsAbout",
        Doubling(Heart1ID, store.BuyHeart1, out store.Heart1, out store.Heart1x2),
        Doubling(Heart5ID, store.BuyHeart5, out store.Heart5, out store.Heart5x2),
        Doubling(Heart10ID, store.BuyHeart10, out store.Heart10, out store.Heart10x2),
        Doubling(Heart100ID, store.BuyHeart100, out store.Heart100, out store.Heart100x2));

    /// <summary>
    /// One minute of call time has two cards, unlike tokens and hearts: the sale card starts
    /// hidden, and the store gets both nodes so that it can swap them.
    /// </summary>
    public static Node Calls(InAppPurchaseController store)
    {
        // Made ahead of the shelf because it goes into the sale card and is also kept by the
        // store.
        var oldPrice = OldPrice().Assign(out store.CallTime1MinSaleOldPrice);
        var shelf = Shelf(
            "Store_CallsAbout",
            Card(Calltime1SaleID, store.BuyCall1Sale, out store.CallTime1MinSale, Badge("Store_Sale"), oldPrice)
                .Hidden().Assign(out store.Calltime1x2),
            Card(Calltime1ID, store.BuyCall1, out store.CallTime1Min).Assign(out store.Calltime1),
            Card(Calltime3ID, store.BuyCall3, out store.CallTime3Min),
            Card(Calltime5ID, store.BuyCall5, out store.CallTime5Min),
            Card(Calltime10ID, store.BuyCall10, out store.CallTime10Min));
        // Index 1 places the remaining time between the explanation and the grid of cards.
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
        // Only the row of slots is searched, so the large bundle picture does not end up among the
        // items.
        card.Item = [.. slots.FindAll<Image>()];
        // The minus sign is a label of its own because SetBundle replaces the whole percentage
        // text: "20%" is then read as "-20%".
        var discount = Ui.Row(Space.None, Ui.Caption().Literal("-").Bold().Tinted(Color.White))
            .With(Ui.Caption().Bold().Tinted(Color.White).Assign(out card.PercentDiscout))
            .Pad(Space.S, 4).Background(Palette.Danger, Image.Round);
        // The component is attached to the row that holds its parts, and the buy button doubles as
        // the price label.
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

    /// <summary>
    /// The explanation comes first, the cards follow in two columns, and the sandbox note closes
    /// each shelf.
    /// </summary>
    private static Node Shelf(string aboutKey, params IEnumerable<Node> cards) => Ui.Column(
        Space.M,
        Ui.Caption(aboutKey).Centered(),
        Ui.Grid(2, Space.M, cards),
        Ui.Row(Space.S, Ui.Icon("shield", Palette.CalmText, 44), Ui.Small("Store_SandboxNote").Tinted(Palette.CalmText))
            .Justify(Alignment.Center));

    private static Node Doubling(string productId, Action buy, out Label price, out Node badge) =>
        Card(productId, buy, out price, badge = Badge("Store_Double").Hidden());

    private static Node Badge(string key) =>
        Ui.Tag(key, Color.White, Palette.Danger).At(Anchor.TopLeft, Space.S, -Space.S).Named("Offer");

    /// <summary>
    /// The product must be a pack or its offer. For a bundle, Pack.Of returns null and reading the
    /// kind throws.
    /// </summary>
    private static Node Card(string productId, Action buy, out Label price, Node? badge = null, Node? oldPrice = null)
    {
        // An offer id finds the pack it replaces, so the sale card for one minute shows the same
        // amount and picture as the plain card.
        var pack = Pack.Of(productId)!;
        var (tint, currency) = pack.Kind switch
        {
            PackKind.Token => (Palette.TokenTint, "token"),
            PackKind.Heart => (Palette.HeartTint, "heart"),
            _ => (Palette.CalmTint, "call-time"),
        };
        var picture = Ui.Picture(Pack.PictureOf(productId)).Sized(280).At(Anchor.Bottom, y: Space.XS);
        var button = PriceButton(buy).Grow().Assign(out price);
        // The amount label gets no text here; the language listener at the end writes it, so that
        // it can follow a change of language. The node is named after the product id's last part,
        // which keeps a sale card distinct from its plain one.
        return Ui.Column(
                Space.S,
                Ui.Layer(badge is null ? [picture] : [picture, badge]).Background(tint, Space.L).Tall(344),
                Ui.Row(12, Ui.Currency(currency, 48), Ui.Heading().Lines(1).Assign(out Label amount)).Justify(Alignment.Center),
                Ui.Row(Space.S, oldPrice is null ? [button] : [oldPrice, button]))
            .Pad(Space.S).Raised(Metrics.Corner).Named(Pack.NameOf(productId))
            .With(new LanguageListener(() => amount.Text = Texts.Get($"Store_Amount_{pack.Kind}", Texts.Amount(pack.Amount))));
    }

    private static Node OldPrice() => Ui.Caption().Set<Label>(label => label.Strikethrough = true);

    /// <summary>
    /// The ellipsis stands until a price is written over it.
    /// </summary>
    private static Node PriceButton(Action buy) => Ui.PrimaryButton(null, buy).Compact().Literal("…").Named("Buy");
}
