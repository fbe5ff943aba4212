namespace Kolbi.App;

// Like a sheet, a dialog starts hidden and keeps the pointer from what lies behind it.
public static partial class Ui
{
    /// <summary>A card in the middle of the dimmed screen. It takes any short message down, and the place of another dialog.</summary>
    public static Node Dialog(string name, params IEnumerable<Node> children) => Popup(
            name,
            Column(Space.L, children).Pad(Space.Margin).Background(Palette.Page, Metrics.SheetCorner)
                .AtMost(height: 1760).AtMiddle(sides: 88).With(Entrance.Pop()))
        .With(new DialogStack());

    /// <summary>A dialog that says one thing and offers the given buttons, one under the other.</summary>
    public static Node Notice(string name, string icon, string titleKey, Node body, params IEnumerable<Node> buttons) => Dialog(
        name,
        IconDisc(icon, size: 160),
        Column(Space.S, Heading(titleKey).Centered(), body),
        Column(Space.S, buttons));

    /// <summary>A notice whose only button is "OK", which hides it.</summary>
    public static Node Message(string name, string icon, string titleKey, Node body)
    {
        Node dialog = null!;
        return dialog = Notice(name, icon, titleKey, body, PrimaryButton("Common_Ok", () => dialog.Hide()).AsBack());
    }

    /// <summary>Says that a currency has run out. The store adds its offer to the column named "Buttons".</summary>
    public static Node Shortage(string name, string currency, string titleKey, string bodyKey)
    {
        Node dialog = null!;
        return dialog = Dialog(
            name,
            Currency(currency, 176),
            Statement(titleKey, bodyKey),
            Column(Space.S, SecondaryButton("Common_Close", () => dialog.Hide()).AsBack()).Named("Buttons"));
    }

    /// <summary>Asks before something that cannot be undone. Either answer hides it.</summary>
    public static Node Confirm(string name, string icon, string titleKey, string bodyKey, string confirmKey, Action onConfirm)
    {
        Node dialog = null!;
        return dialog = Notice(
            name, icon, titleKey, Explanation(bodyKey),
            DangerButton(confirmKey, () =>
            {
                dialog.Hide();
                onConfirm();
            }).Named("Confirm"),
            SecondaryButton("Common_Cancel", () => dialog.Hide()).AsBack().Named("Cancel"));
    }
}
