namespace Kolbi.App;

/// <summary>The extra buttons of the chat's open input bar, in their order.</summary>
public enum ChatAction
{
    AddTask,
    Mood,
    History,
    Gift,
    Outfits,
    Activities,
    Focus,
}
