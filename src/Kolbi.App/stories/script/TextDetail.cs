namespace ClassManager;

/// <summary>One line of a script. Its texts are keys of the text table.</summary>
public sealed class TextDetail
{
    public Character Character;
    public TextBoxType textBoxType;
    public ActiveEffect activeEffect;
    public ActiveEffectBG EffectTypeBG;
    public string stringValue = "";
    public string IntroValue = "";
    public string IntroSubValue = "";

    /// <summary>The name plate of <see cref="Character.Other"/>, and of anyone under <see cref="ForceCustomName"/>.</summary>
    public string CustomName = "";

    /// <summary>Applied on every line, so none clears the background.</summary>
    public Sprite? BgImage;
    public BGStartZone bGStartZone;

    /// <summary>Raised once the text has been typed.</summary>
    public StoryEvent storyEvent;
    public ValueForChange valueForChange;
    public KolbiChatAnimName KolbiAnimetion;

    /// <summary>A title card comes before the line.</summary>
    public bool isIntro;
    public Open open;
    public End end;
    public Zoom zoom;

    /// <summary>The picture of a <see cref="EffectType.BGChat"/> or <see cref="EffectType.ImagePop"/> overlay.</summary>
    public Sprite? BGChat;

    /// <summary>None fades the music out.</summary>
    public AudioClip? BGM;
    public AudioClip? Effect;
    public AudioClip? VoiceEN;
    public AudioClip? VoiceTH;

    /// <summary>The story player does not play it.</summary>
    public AudioClip? VoiceJP;
    public ActiveEffectKolbi activeEffectKolbi;
    public bool ForceCustomName;
    public bool isChoice;

    /// <summary>At most three. Every choice goes on with the next line.</summary>
    public List<string> stringValueC = [];
    public Enum_Duroz durozAnim;
    public Enum_Vorov riravuAnim;
    public Dizev dizevAnim;
}

public enum TextBoxType
{
    NomalBox,
    FullScreenBox,
    NoBox,
}

public enum StoryEvent
{
    None,
    ChangeName,
}

/// <summary>Which placeholder of a line's text is filled.</summary>
public enum ValueForChange
{
    /// <summary>The same as <see cref="_Name"/>.</summary>
    None,
    _Name,

    /// <summary>"_value" becomes what the caller gives.</summary>
    _Value,

    /// <summary>"_value" becomes the name typed during the story.</summary>
    _Custom,
}
