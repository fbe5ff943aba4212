namespace ClassManager;

/// <summary>Kolbi's fixed voice lines. Each name is also its file's.</summary>
public enum _NameSound
{
    // A work session, a short break and a long break start.
    Pomo1 = 0,
    Pomo2 = 1,
    Pomo3 = 2,

    // The result popup.
    Win1 = 3,
    Win2 = 4,
    Win3 = 5,

    // The chat opens. Chat4 is for lunchtime only, Chat5 for the night.
    Chat1 = 6,
    Chat2 = 7,
    Chat3 = 8,
    Chat4 = 9,
    Chat5 = 10,
    Chat6 = 11,

    // Her replies to a good, a neutral and a bad mood.
    Good1 = 12,
    Good2 = 13,
    Nomal1 = 14,
    Nomal2 = 15,
    Bad1 = 16,
    Bad2 = 17,
    Bad3 = 18,
    Bad4 = 19,

    // A round of rock-paper-scissors, as it went for the player.
    RpsWin = 20,
    RpsTie = 21,
    RpsLose = 22,

    // Thanks for a gift.
    Give1 = 23,
    Give2 = 24,

    // The player returns while she sulks.
    Sulky1 = 25,
    Sulky2 = 26,

    // She is touched on the home screen.
    Touch1 = 27,
    Touch2 = 28,
    Touch3 = 29,
}
