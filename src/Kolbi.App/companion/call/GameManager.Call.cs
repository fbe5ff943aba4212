/*
 * Gives other components the call's two parts, set by CallScreen.Build.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public VoiceCall voiceCall = null!;
    public CallingUIManager callingUIManager = null!;
}
