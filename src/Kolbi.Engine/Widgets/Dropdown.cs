namespace Kolbi.Engine.Widgets;

/// <summary>One of a few options. The theme supplies how the choice and the open list look.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    private int index;
    private Node? list;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetWithoutNotify(index);
        }
    } = [];

    /// <summary>Draws the chosen option.</summary>
    public required Action<string> ShowChoice { get; init; }

    /// <summary>Builds the open list, which is put in front of everything on the canvas and calls <see cref="Choose"/>.</summary>
    public required Func<Dropdown, Node> BuildList { get; init; }

    public int Value
    {
        get => index;
        set
        {
            var before = index;
            SetWithoutNotify(value);
            if (index != before)
                Changed.Raise(index);
        }
    }

    public void SetWithoutNotify(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        ShowChoice?.Invoke(Options.ElementAtOrDefault(index) ?? "");
    }

    public void Choose(int option)
    {
        Close();
        Value = option;
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }

    public void OnClick(PointerEvent pointer)
    {
        if (CanInteract)
            list ??= Node.SelfAndAncestors().Last().Add(BuildList(this));
    }

    protected override void OnShow() => SetWithoutNotify(index);

    protected override void OnHide()
    {
        base.OnHide();
        Close();
    }
}
