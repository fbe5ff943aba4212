namespace ClassManager;

/// <summary>Played by name on Kolbi's skeleton. Content may refer to them by number.</summary>
public enum KolbiChatAnimName
{
    Answer1,
    FaceEmpathy,
    FaceHappy,
    FaceHappy2,
    FaceSulky,
    Greeting = 6,
    Idle1,
    Idle2,
    Idle3,
    Sleep1,
    Sleep2,
    Thinking1,
    Thinking2,
    Wakeup1,
}
