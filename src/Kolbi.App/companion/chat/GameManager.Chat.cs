namespace Kolbi.App;

public sealed partial class GameManager
{
    public ChatManager chatManager = null!;

    /// <summary>The chat screen's input bar and header.</summary>
    public ChatBoxController openAIController = null!;
    public Label ChatToken = null!;
    public Node TokenNotEnough = null!;
}
