/*
 * Builds the controls that hold a choice: switches, checkboxes, chips, options, segments, sliders
 * and dropdowns. The toggles share one pattern: a builder lays out the nodes, captures the parts
 * that change, and hands AsToggle a look that redraws them from the on or off state. A ToggleGroup
 * ties single choices together, and Dropdown reuses Option for the lines of its sheet.
 */
namespace Kolbi.App;

public static partial class Ui
{
    /// <summary>Makes any node a toggle that <paramref name="look"/> draws.</summary>
    public static Node AsToggle(this Node node, Action<bool> look, Action<bool>? onChange = null, ToggleGroup? group = null)
    {
        // A null onChange is fine here, since adding null to an event changes nothing.
        node.Add(new Toggle { Look = look, Group = group }).Changed += onChange;
        return node;
    }

    public static Node Switch(Action<bool>? onChange = null)
    {
        // The knob moves this far from the centre either way. The track is 120 wide and the knob
        // 56, which leaves 32 on each side, so 24 keeps a rim of 8.
        const float travel = 24;
        var root = Layer(
            Layer(Layer().Raised().Sized(56).At(Anchor.Center).Assign(out var knob))
                .Background(Palette.Line, Image.Round).Sized(120, 72).At(Anchor.Center).Assign(out Image track));
        return root.Sized(120, Metrics.Target).Named("Switch").AsToggle(
            on =>
            {
                track.Color = on ? Palette.Calm : Color.Lerp(Palette.Line, Palette.SoftInk, 0.2f);
                // A knob that is out of sight jumps to its place, so a state set before the screen
                // opens does not slide into view.
                knob.ShiftTo(new Vector2(on ? travel : -travel, 0), knob.IsShown ? Motion.Quick : 0);
            },
            onChange);
    }

    /// <summary>A ring that fills with a tick.</summary>
    public static Node Checkbox(Action<bool>? onChange = null, ToggleGroup? group = null) =>
        Layer(CheckMark(out var mark).At(Anchor.Center)).Sized(Metrics.Target).Named("Check")
            .AsToggle(on => mark.Active = on, onChange, group);

    /// <summary>One pill of a filter or of a short choice.</summary>
    public static Node Chip(string? key, Action<bool>? onChange = null, ToggleGroup? group = null)
    {
        var pill = Row(Space.XS, Caption(key).Bold().OneLine().Assign(out Label label))
            .Pad(Space.L, 0).Justify(Alignment.Center).Background(Palette.Card, Image.Round).Outlined(Palette.Line)
            .Tall(80).Assign(out Image face);
        // The column around the pill is what takes the tap: 80 for the pill plus 8 above and below
        // gives 96, the least target in Metrics. The look still colours only the pill.
        return Column(Space.None, pill).Pad(0, Space.XS).Named(key ?? "").AsToggle(
            on => (face.Color, face.BorderColor, label.Color) =
                on ? (Palette.Ink, Palette.Ink, Color.White) : (Palette.Card, Palette.Line, Palette.Ink),
            onChange,
            group);
    }

    /// <summary>A full-width line of a single choice.</summary>
    public static Node Option(string? key, Action<bool>? onChange = null, ToggleGroup? group = null) =>
        OptionRow(key, out var highlight, out var mark).AsToggle(on => highlight.Active = mark.Active = on, onChange, group);

    /// <summary>The look of an <see cref="Option"/>, for an owner that shows its highlight and its check mark itself.</summary>
    public static Node OptionRow(string? key, out Node highlight, out Node mark)
    {
        // An outline with a clear middle that fills the row, so it can frame the text without
        // covering it. It starts hidden, as the check mark does, until the owner or the toggle's
        // look shows it.
        highlight = Box(Color.Clear, Metrics.Corner).Outlined(Palette.Calm, 4).Fill().Hidden();
        return Row(Space.M, Body(key).Bold().Grow(), CheckMark(out mark), highlight)
            .Pad(Space.L, Space.S).AtLeast(height: Metrics.ButtonHeight).Background(Palette.Card, Metrics.Corner)
            .Outlined(Palette.Line, Metrics.Outline).Named(key ?? "");
    }

    /// <summary>Tabs side by side, made of <see cref="Segment"/>s. The first is chosen, without a call.</summary>
    public static Node Segmented(params Node[] segments)
    {
        // Expects at least one segment, each with a Toggle, because the first is looked up by
        // index.
        var group = new ToggleGroup();
        foreach (var segment in segments)
            segment.Require<Toggle>().Group = group;
        // Setting the first without notice keeps its onChosen from running while the screen is
        // still being built, so the owner must show the first tab's content itself.
        segments[0].Require<Toggle>().SetWithoutNotify(true);
        return Row(Space.None, segments).Pad(Space.XS).Background(Palette.Line, Image.Round);
    }

    /// <summary>
    /// The toggle also reports when it is switched off; that call is dropped, so onChosen runs only
    /// for the segment that becomes chosen.
    /// </summary>
    public static Node Segment(string? key, Action? onChosen = null) =>
        Row(Space.XS, Text(key, 36, Palette.SoftInk).Bold().OneLine().Assign(out Label label))
            .Pad(Space.S, 0).Justify(Alignment.Center).Background(Color.Clear, Image.Round).Tall(88).Grow()
            .Assign(out Image face).Named(key ?? "")
            .AsToggle(
                on => (face.Color, label.Color) = on ? (Palette.Card, Palette.AccentText) : (Color.Clear, Palette.SoftInk),
                on => (on ? onChosen : null)?.Invoke());

    public static Node Slider(Action<float>? onChange = null)
    {
        var handle = Layer().Raised().Outlined(Palette.Accent, 8).Sized(Metrics.Icon).At(Anchor.Center);
        // The track is inset by half the handle's width, 28 on each side, so the handle, centred
        // on either end of the track, stays within the slider's node.
        var track = ProgressBar(out var fill, height: Space.S).With(handle).AtMiddle(sides: Metrics.Icon / 2);
        var slider = new Slider { Track = track, Fill = fill, Handle = handle, Face = handle.Require<Image>() };
        slider.Changed += onChange;
        return Layer(track).With(slider).Tall(Metrics.Target).Named("Slider");
    }

    /// <summary>A slider that only shows progress.</summary>
    public static Node ProgressSlider() =>
        ProgressBar(out var fill).With(new Slider { Fill = fill, Feedback = false, Interactable = false });

    /// <summary>Its options open as a sheet.</summary>
    public static Node Dropdown(string titleKey, Action<int>? onChange = null)
    {
        var face = Row(Space.S, Body().OneLine().Grow().Assign(out Label choice), Icon("down", Palette.SoftInk, 40));
        // BuildList makes the sheet from the options and value the dropdown has at that moment.
        // The options are finished texts rather than keys, hence the null key and Literal. The
        // current one is ticked without notice, since a notification would call Choose while the
        // list is only being built.
        var dropdown = new Dropdown
        {
            ShowChoice = text => choice.Text = text,
            BuildList = open => Sheet(
                "Options",
                Header(titleKey, onClose: open.Close),
                Scroll(Column(Space.S, open.Options.Select((text, index) => Option(null, _ => open.Choose(index))
                    .Literal(text).Named(text).Set<Toggle>(option => option.SetWithoutNotify(index == open.Value))))))
                .Set(sheet => sheet.Show()),
        };
        dropdown.Changed += onChange;
        return face.Pad(Space.L, 0).Tall(Metrics.Target).Background(Palette.Card, Image.Round).Outlined(Palette.Line)
            .With(dropdown).Named(titleKey);
    }

    private static Node CheckMark(out Node mark)
    {
        // The filled disc reaches 1 unit past the ring's box on each side, and starts hidden so
        // that an unticked mark shows only the ring.
        mark = Layer(Icon("check", Color.White, 40).At(Anchor.Center)).Background(Palette.Calm, Image.Round)
            .Fill(new Insets(-1, -1)).Hidden();
        return Layer(mark).Background(Palette.Card, Image.Round)
            .Outlined(Color.Lerp(Palette.Line, Palette.SoftInk, 0.3f), 6).Sized(64);
    }
}
