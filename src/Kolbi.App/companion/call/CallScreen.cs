/*
 * Builds the call screen, its two popups and the phone button in the chat header, and wires them
 * to the components that run a call. Build first creates CallingUIManager and VoiceCall and puts
 * them on the hub; the private methods then make the nodes and fill the fields of those two
 * objects as they go. The chat manager's header must exist before Build runs. Afterwards control
 * starts at the phone button, goes through the offer popup and reaches VoiceCall, which shows and
 * hides the nodes assigned here.
 */
namespace Kolbi.App;

public static class CallScreen
{
    private const float ButtonSize = 160;

    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var look = hub.callingUIManager = new CallingUIManager();
        var call = hub.voiceCall = new VoiceCall
        {
            audioSource = new AudioSource(),
            preCallSound1 = AudioClip.Load("audio/call/waiting.ogg"),
            preCallSound2 = AudioClip.Load("audio/call/connected.ogg"),
            endCallSound = AudioClip.Load("audio/call/ended.ogg"),
            listeningSprite = Ui.IconSprite("mic"),
            speakingSprite = Ui.IconSprite("voice"),
        };

        // Built ahead of the page because VoiceCall dims this layer through myUICanvasGroup, while
        // the stage behind it keeps its full opacity.
        var controls = Ui.Layer(
            Title(call, look).AtTop(96, sides: Space.Margin),
            Ui.Column(Space.S, Listening(call), NoMicrophone(call)).AtBottom(400, sides: Space.Margin),
            Ui.Row(Space.Margin, Mute(call), End(call, look)).Justify(Alignment.Center).AtBottom(168));
        call.CallingMain = shell.AddPage(
            Ui.Screen("Call", Stage(call), controls.Assign(out call.myUICanvasGroup))
                .With(call.audioSource, call, look, Entrance.Fade()));
        // The offer needs the call itself, and VoiceCall later picks one of these two popups by
        // the balance it reads.
        call.CallTimePopup = shell.AddPopup(CallTimePopups.Offer(call));
        call.NoCalltimePop = shell.AddPopup(CallTimePopups.NoneLeft());
        hub.chatManager.Header.Add(Ui.IconButton("phone", call.StartCallButtonClick)
            .Tracked(events => events.ClickCallingBannerEvent()).Assign(out call.callButton).Named("Phone"));
    }

    /// <summary>
    /// Sets pulsingCircle, which VoiceCall needs from the start of a call, since StopSounds uses
    /// it. The circle is 820 wide and grows by up to 1.25 to 1025, so the rim outside the 760 disc
    /// on the same centre goes from 30 to 132.5.
    /// </summary>
    private static Node Stage(VoiceCall call)
    {
        // The circle's source only drives its size; the call's own source is the one that is heard.
        var circle = call.pulsingCircle = new PulsingCircle
        {
            audioSource = new AudioSource { Mute = true },
            minScaleFactor = 1,
            maxScaleFactor = 1.25f,
            minAlpha = 0.25f,
            maxAlpha = 0.6f,
        };
        // The figure watches the circle's source, which is given speech alone. The waiting,
        // connected and ended sounds play on the call's own source and so do not move her mouth.
        return Ui.Layer(
            Ui.Box(Palette.Tint).Set<Image>(sky => sky.BottomColor = Palette.HeartTint),
            Ui.Stage(
                Ui.Box(Palette.Accent, Image.Round).Sized(820).At(Anchor.Center, y: 130)
                    .Assign(out circle.spriteRenderer).With(circle.audioSource, circle),
                Ui.Box(Palette.Page, Image.Round).Sized(760).At(Anchor.Center, y: 130),
                Ui.Figure(frame: "bust").Set<SkeletonView>(figure => figure.Clips = false).Sized(960, 1100)
                    .At(Anchor.Top, y: -440)
                    .With(new TalkingFigure(circle.audioSource))),
            ChatParts.Mist(top: 0.36f));
    }

    /// <summary>
    /// Sets both the ringing sign and the timer label, which CallingUIManager and VoiceCall drive
    /// separately.
    /// </summary>
    private static Node Title(VoiceCall call, CallingUIManager look)
    {
        var dots = new CallingLoop();
        // The listener changes just the base text; the loop picks it up at its next step, so a
        // change of language shows within about half a second.
        look.callingIcon = Ui.Row(
                Space.S,
                Ui.Icon("phone", size: 48),
                Ui.Heading().Tinted(Palette.AccentText).Assign(out dots.callingText))
            .At(Anchor.Center).With(new LanguageListener(() => dots.baseText = Texts.Get("Call_Calling")), dots).Named("Calling");
        // The sign and the timer share one place. They do not overlap because HangUp empties the
        // timer, and BeginConversation hides the sign before it starts the timer.
        return Ui.Column(
            Space.None,
            Ui.Title().FontSize(TextSize.Large).Literal("Kolbi").Centered(),
            Ui.Layer(look.callingIcon, Ui.Heading().Tinted(Palette.SoftInk).Centered().Assign(out call.callTimerText)).Tall(72));
    }

    /// <summary>
    /// Starts hidden; OpenMic shows it and MuteMic hides it. The icon is kept in listenningImage so
    /// that UpdateMicIndicator can swap its sprite with the level.
    /// </summary>
    private static Node Listening(VoiceCall call) =>
        Ui.Row(
                Space.S,
                Ui.Icon("mic", Palette.CalmText).Assign(out call.listenningImage),
                Ui.Body("Call_Listening").Tinted(Palette.CalmText))
            .Pad(40, Space.M).Raised().AlignSelf(Alignment.Center).Hidden().Assign(out call.Listenning).Named("Listening");

    private static Node NoMicrophone(VoiceCall call) =>
        Ui.Row(Space.M, Ui.Icon("mic-off", Palette.Danger), Ui.Caption("Call_NoMicrophone").Tinted(Palette.Ink).Grow())
            .Pad(40, Space.M).Raised(Metrics.Corner).Hidden().Assign(out call.NoMicrophone).Named("NoMicrophone");

    /// <summary>
    /// The first callback paints the button and the second acts on the microphone. OpenMic reads
    /// MuteSwitch.IsOn, so unmuting works only if the switch already holds its new value when the
    /// second callback runs. If she is speaking at that moment, OpenMic does nothing and the end of
    /// playback opens the microphone instead.
    /// </summary>
    private static Node Mute(VoiceCall call) =>
        Ui.Layer(Ui.Icon("mic-off", size: 72).At(Anchor.Center).Assign(out Image icon)).Raised().Sized(ButtonSize)
            .Assign(out Image disc)
            .AsToggle(
                muted => (disc.Color, icon.Color) = muted ? (Palette.Ink, Color.White) : (Palette.Card, Palette.Ink),
                muted => (muted ? call.MuteMic : (Action)call.OpenMic)())
            .Assign(out call.MuteSwitch).Named("Mute");

    /// <summary>
    /// Also serves as the screen's back action, so leaving that way ends the call properly. A
    /// second press during the clean-up is dropped by EndCall.
    /// </summary>
    private static Node End(VoiceCall call, CallingUIManager look)
    {
        look.endText = Ui.Caption("Call_End").Bold().At(Anchor.Bottom, y: -Space.XL);
        var button = Ui.Layer(Ui.Icon("phone-end", Color.White, 80).At(Anchor.Center), look.endText)
            .Raised().Tinted(Palette.Danger).Sized(ButtonSize).OnTap(call.EndCall).AsBack().Named("End");
        // The initial size equals the button's own 160 × 160, so the jump in StartCalling is not
        // seen. On connection the button widens to 400 and its caption is hidden.
        return button.With(look.callButtonAnimator = new CallButtonAnimator
        {
            targetButton = button,
            initialSize = new Vector2(ButtonSize),
            expandedSize = new Vector2(400, ButtonSize),
        });
    }
}
