namespace Kolbi.Engine.Widgets;

/// <summary>A value chosen along the width of <see cref="Track"/>.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float value;

    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>The node whose width spans the range; the slider's own without one.</summary>
    public Node? Track { get; set; }

    public Image? Fill { get; set; }

    /// <summary>A child of the track, moved by its anchors.</summary>
    public Node? Handle { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetWithoutNotify(value);
            if (this.value == before)
                return;

            // A listener may correct the value; those after it must not be told the old one last.
            foreach (var listener in Delegate.EnumerateInvocationList(Changed))
                Guard.Run(this.value, listener);
        }
    }

    public void SetWithoutNotify(float newValue)
    {
        value = Math.Clamp(WholeNumbers ? MathF.Round(newValue) : newValue, Min, Max);
        var share = Max > Min ? (value - Min) / (Max - Min) : 0;
        Fill?.FillAmount = share;
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Track ?? Node;
        if (CanInteract && track.Width > 0)
            Value = float.Lerp(Min, Max, track.ToDrawing(pointer.Position).X / track.Width);
    }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnShow() => SetWithoutNotify(value);
}
