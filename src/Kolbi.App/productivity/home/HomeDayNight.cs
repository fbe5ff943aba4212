namespace Kolbi.App;

/// <summary>Fades a background out and in again, for as long as the screen lives.</summary>
public sealed class HomeDayNight : Component
{
    public Image _bg = null!;

    /// <summary>Seconds per fade.</summary>
    public float speed;

    protected override void OnStart() => FadeOut();

    private void FadeOut() => _bg.ColorTo(Color.Clear, speed).Then(() => _bg.ColorTo(Color.White, speed).Then(FadeOut));
}
