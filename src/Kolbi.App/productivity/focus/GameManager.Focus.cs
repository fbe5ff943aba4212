/*
 * Holds the focus timer and music controller, both null until assigned.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public TimePomodoro PomodoroControll = null!;
    public NewMusicMainControll newMusicMainControll = null!;
}
