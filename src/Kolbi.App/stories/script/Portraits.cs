namespace ClassManager;

/// <summary>One portrait of a side character.</summary>
public sealed class CharectorImage
{
    /// <summary>The name of a value of <see cref="Enum_Duroz"/>, <see cref="Enum_Vorov"/> or <see cref="Dizev"/>.</summary>
    public string NameAnim = "";
    public Sprite? ImAnim;
}

/// <summary>"W" is his baker's whites, "BBC" a silhouette.</summary>
public enum Enum_Duroz
{
    Zizavu_Normal,
    Zizavu_Smile,
    Zizavu_Averting1,
    Zizavu_Averting2,
    Zizavu_Puresmile,
    Zizavu_Fear,
    Zizavu_Sad,
    Zizavu_Puppyeyes,
    Zizavu_Mad,
    Zizavu_NormalW,
    Zizavu_SmileW,
    Zizavu_Averting1W,
    Zizavu_Averting2W,
    Zizavu_PuresmileW,
    Zizavu_FearW,
    Zizavu_SadW,
    Zizavu_PuppyeyesW,
    Zizavu_MadW,
    BBC,
    durozWRiravuBBC,
    durozWRiravu,
}

/// <summary>Riravu at work ("W") and at home ("H").</summary>
public enum Enum_Vorov
{
    Riravu_NormalW,
    Riravu_DispointW,
    Riravu_SmileW,
    Riravu_NormalH,
    Riravu_DispointH,
    Riravu_SmileH,
}

public enum Dizev
{
    Dezive_Normal,
}
