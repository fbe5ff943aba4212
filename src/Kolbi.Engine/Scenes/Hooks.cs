namespace Kolbi.Engine.Scenes;

/// <summary>Lets a screen bind an operation to a node's showing or hiding, as it binds one to a button.</summary>
public sealed class Hooks : Component
{
    public Action? Shown { get; init; }

    public Action? Hidden { get; init; }

    protected override void OnShow() => Shown.Raise();

    protected override void OnHide() => Hidden.Raise();
}
