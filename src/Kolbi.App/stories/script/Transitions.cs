namespace ClassManager;

/// <summary>Played before a line's text. The names are triggers of the stage's animator.</summary>
public enum Open
{
    None,
    FadeInO,
    FadeOutO,
    JumpingO,
    MoveLeftO,
    BigBlackFadeOut,
    BigBlackFadeIn,
}

/// <summary>Played when the reader leaves a line. The names are triggers of the stage's animator.</summary>
public enum End
{
    None,
    FadeInE,
    FadeOutE,
    JumpingE,
    MoveLeftE,
    BigBlackFadeOut,
    BigBlackFadeIn,
}
