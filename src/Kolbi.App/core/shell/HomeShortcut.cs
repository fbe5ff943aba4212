namespace Kolbi.App;

/// <summary>The round buttons at the side of the home screen, from top to bottom.</summary>
public enum HomeShortcut
{
    Quests,
    Shop,
    Story,
    Events,
    Invite,
    Camera,
    Settings,
}
