namespace Kolbi.App;

/// <summary>A control on a node with this marker makes no click.</summary>
public sealed class IgnoreSoundButton : Component;
