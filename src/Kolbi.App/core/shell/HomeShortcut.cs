namespace Kolbi.App;

/// <summary>The round buttons of the home screen, from top to bottom: on the right, and from Events on, on the left.</summary>
public enum HomeShortcut
{
    Quests,
    Shop,
    Story,
    Settings,
    Events,
    Invite,
    Camera,
}
