namespace ClassManager;

public struct ActiveEffect
{
    /// <summary>The text waits for the effect. Motions of the background need it; overlays show only without it.</summary>
    public bool isWait;
    public EffectType effectType;
    public EndType endType;

    /// <summary>Seconds of real time, for <see cref="EndType.Time"/>.</summary>
    public float Timer;
}

public struct ActiveEffectBG
{
    public EffectTypeBG effectType;
}

public struct ActiveEffectKolbi
{
    public EffectTypeKolbi effectType;
}

public enum EffectType
{
    None,
    Blur,

    /// <summary>A picture over the whole stage.</summary>
    BGChat,
    ZoomBg,

    /// <summary>Has no effect.</summary>
    ZoomOut,
    MoveBgLeft,
    MoveBgRight,
    MoveBgMid,

    /// <summary>A picture at its own size.</summary>
    ImagePop,
}

public enum EndType
{
    /// <summary>The overlay stays, until a later line with the same effect closes it.</summary>
    AfterDone,
    EndText,

    /// <summary>Only a blur closes by time.</summary>
    Time,
}

public enum EffectTypeBG
{
    None,
    Dim,
}

public enum EffectTypeKolbi
{
    None,

    /// <summary>A black silhouette.</summary>
    BBC,
}

public enum BGStartZone
{
    Mid,
    Left,
    Right,
}

public enum Zoom
{
    /// <summary>The background returns to its own size.</summary>
    None,

    /// <summary>The background stays as large as it is.</summary>
    OneOFive,
}
