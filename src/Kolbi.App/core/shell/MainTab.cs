namespace Kolbi.App;

/// <summary>The screens of the navigation bar, from left to right.</summary>
public enum MainTab
{
    Focus,
    Tasks,
    Home,
    Chat,
    Play,
}
