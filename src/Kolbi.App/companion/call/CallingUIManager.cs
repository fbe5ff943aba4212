/*
 * Shows the calling sign and the end button's caption while ringing, and on connection hides both
 * and widens the button. EndCallUI just shrinks the button; sign and caption come back with the
 * next ResetUI.
 */
namespace Kolbi.App;

/// <summary>Switches the call screen between ringing and connected.</summary>
public sealed class CallingUIManager : Component
{
    public Node? callingIcon;
    public Node? endText;
    public CallButtonAnimator callButtonAnimator = null!;

    public void ResetUI() => ShowRinging(true);

    public void StartCallingUI()
    {
        ShowRinging(false);
        callButtonAnimator.StartCalling();
    }

    public void EndCallUI() => callButtonAnimator.EndCallSize();

    private void ShowRinging(bool ringing)
    {
        callingIcon?.Active = ringing;
        endText?.Active = ringing;
    }
}
