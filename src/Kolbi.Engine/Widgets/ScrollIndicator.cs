/*
 * Keeps a countdown that sets how visible the scroll bar is, and draws the bar from the view's
 * size and scroll offset. Advance refills the countdown during movement and otherwise runs it
 * down; Draw only reads it.
 */
using SkiaSharp;

namespace Kolbi.Engine.Widgets;

/// <summary>The slim bar that shows where a list stands while the user moves it, and fades once it rests.</summary>
internal sealed class ScrollIndicator
{
    private const float Thickness = 8;
    private const float Margin = 10;
    private const float ShortestLength = 72;
    private const float HoldSeconds = 0.5f;
    private const float FadeSeconds = 0.25f;
    private const float Strength = 0.25f;

    private float secondsLeft;

    /// <summary>
    /// Stays at 1 until less than FadeSeconds is left, so Advance reports no change during the
    /// hold.
    /// </summary>
    private float Opacity => Math.Min(1, secondsLeft / FadeSeconds);

    /// <summary>True when the bar's look has changed.</summary>
    public bool Advance(float seconds, bool moving)
    {
        var before = Opacity;
        secondsLeft = moving ? HoldSeconds + FadeSeconds : Math.Max(0, secondsLeft - seconds);
        return Opacity != before;
    }

    public void Hide() => secondsLeft = 0;

    public void Draw(SKCanvas canvas, Vector2 view, float offset, float slack)
    {
        if (Opacity <= 0 || slack <= 0)
            return;

        var track = view.Y - 2 * Margin;
        // The outer Min keeps the bar inside a track shorter than ShortestLength. A view of 1000
        // with slack 3000 has a track of 980 and a bar of 980 * 1000 / 4000 = 245.
        var length = Math.Min(track, Math.Max(ShortestLength, track * view.Y / (view.Y + slack)));
        // Clamped so that overscroll cannot push the bar off its track.
        var top = Margin + (track - length) * Math.Clamp(offset / slack, 0, 1);
        var bar = SKRect.Create(view.X - Margin - Thickness, top, Thickness, length);
        canvas.DrawRoundRect(bar, Thickness / 2, Thickness / 2, Paints.Fill(Color.Black.WithAlpha(Strength * Opacity)));
    }
}
