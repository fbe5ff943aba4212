namespace Kolbi.App;

// To open a report dialog, set its Content and show its node.
public sealed partial class GameManager
{
    public RedLineSwitch redLineSwitchChat = null!;
    public Node redLineSwitchChatObj = null!;
    public RedLineSwitch redLineSwitchMinigame = null!;
    public Node redLineSwitchMinigameObj = null!;
}
