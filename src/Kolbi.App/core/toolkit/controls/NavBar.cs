namespace Kolbi.App;

/// <summary>A bar of six buttons that turns endlessly: each of the three pages has two, half a turn apart.</summary>
public sealed class NavBar : Component
{
    private const int Slots = 6;

    /// <summary>Focus, home, tasks.</summary>
    public List<Node> _pageName = [];

    /// <summary>Focus, home, tasks, and the same three again.</summary>
    public List<Node> _NavBtn = [];

    public int _page;
    public Color selectedColor = Color.White;
    public Node _selecLocation = null!;
    public Node _rightPosition = null!;
    public Node _leftPosition = null!;
    public List<Node> _hindPosition = [];

    /// <summary>The share of the remaining way that one step covers.</summary>
    public float speed = 0.04f;

    public void focus() => Choose(0);

    public void home() => Choose(1);

    public void task() => Choose(2);

    public void focus2() => Choose(3);

    public void home2() => Choose(4);

    public void task2() => Choose(5);

    public void pageSwap(int index)
    {
        for (var i = 0; i < _pageName.Count; i++)
            _pageName[i].Active = i == index;
    }

    public void page()
    {
        if (_page is < 0 or >= Slots || _NavBtn.Count < Slots || _hindPosition.Count < 3)
            return;

        int After(int places) => (_page + places) % Slots;
        moveTo(_page, After(1), After(2), After(3), After(4), After(5));
    }

    /// <summary>Takes one step for each button of the bar. The arguments are the buttons bound for each slot.</summary>
    public void moveTo(int select, int right, int rb, int mb, int lb, int left)
    {
        var share = 1 - MathF.Pow(1 - Math.Clamp(speed, 0, 1), _NavBtn.Count);
        Approach(select, _selecLocation, share);
        Approach(right, _rightPosition, share);
        Approach(rb, _hindPosition[0], share);
        Approach(mb, _hindPosition[1], share);
        Approach(lb, _hindPosition[2], share);
        Approach(left, _leftPosition, share);
        for (var i = 0; i < _NavBtn.Count; i++)
            Tint(i, i == select ? Color.White : Color.Black);
    }

    public void selected(int aPage, int other)
    {
        _NavBtn[aPage].Scale = Vector2.Lerp(_NavBtn[aPage].Scale, new Vector2(1.3f), 0.1f);
        _NavBtn[other].Scale = Vector2.Lerp(_NavBtn[other].Scale, new Vector2(0.7f), 0.1f);
        Tint(aPage, selectedColor);
        Tint(other, Color.Black);
    }

    protected override void OnUpdate() => page();

    private void Choose(int button)
    {
        _page = button;
        pageSwap(button % 3);
    }

    private void Tint(int button, Color color) => _NavBtn[button].Get<Image>()?.Color = color;

    // Stops within a hundredth of a pixel, or rounding would keep the screen redrawing for ever.
    private void Approach(int button, Node slot, float share)
    {
        var (from, to) = (_NavBtn[button].WorldPosition, slot.WorldPosition);
        if (Vector2.Distance(from, to) > 0.01f)
            _NavBtn[button].WorldPosition = Vector2.Lerp(from, to, share);
    }
}
