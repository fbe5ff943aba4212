/*
 * Builds the dialog that offers a call and the one that says no call time is left. The offer
 * carries a CalltimePopupController, which fills in the balance and sets the call's limit when the
 * dialog is shown, so the offer has to be shown before a call starts. Its start button goes
 * through Dial.
 */
namespace Kolbi.App;

/// <summary>The two answers to a press of the phone button.</summary>
public static class CallTimePopups
{
    /// <summary>
    /// The buttons read call.CallTimePopup when pressed, because that field is set from this
    /// method's result and is still empty here.
    /// </summary>
    public static Node Offer(VoiceCall call)
    {
        var popup = new CalltimePopupController();
        return Ui.Dialog(
            "CallTime",
            Ui.Currency("call-time", 176),
            Ui.Heading("Call_OfferTitle").Centered(),
            Ui.Column(
                    Space.None,
                    Ui.Caption("Call_TimeLeft").Centered(),
                    Ui.Row(
                            Space.S,
                            Number().Assign(out popup.minutesText),
                            Ui.Body("Focuspicker_Min").Assign(out popup.minutesLabel),
                            Number().Assign(out popup.secondsText),
                            Ui.Body("Focuspicker_Sec").Assign(out popup.secondsLabel))
                        .Justify(Alignment.Center).Named("Balance"))
                .Pad(Space.M).Background(Palette.Card, Metrics.Corner),
            Ui.Caption("Call_OfferBody").Centered(),
            Ui.Column(
                Space.S,
                Ui.PrimaryButton("Call_Start", () => Dial(call), "phone"),
                Ui.SecondaryButton("Common_Later", () => call.CallTimePopup.Hide()).AsBack())).With(popup);
    }

    public static Node NoneLeft() => Ui.Shortage("NoCallTime", "call-time", "Call_NoTimeTitle", "Call_NoTimeBody");

    private static Node Number() => Ui.Title().FontSize(TextSize.Large).Tinted(Palette.AccentText);

    /// <summary>
    /// Showing the call page may already ask for the microphone through VoiceCall.OnShow;
    /// OnCallButtonClicked then joins that same question instead of asking twice.
    /// </summary>
    private static void Dial(VoiceCall call)
    {
        call.CallTimePopup.Hide();
        call.CallingMain.Show();
        call.OnCallButtonClicked();
    }
}
