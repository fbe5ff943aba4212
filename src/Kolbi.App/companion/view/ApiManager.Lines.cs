/*
 * Puts the companion's unprompted lines into the conversation and plays her reactions to a mood.
 * GoodMood, MidMood and BadMood each pass React their text keys, a clip chooser and an animation,
 * and React ends by restarting the idle loop. Hub.moodReply and _Content must be set before any of
 * this runs.
 */
using static ClassManager._NameSound;

namespace Kolbi.App;

// What the companion says of her own accord.
public sealed partial class ApiManager
{
    private static readonly _NameSound[] GoodClips = [Good1, Good2];
    private static readonly _NameSound[] NeutralClips = [Nomal1, Nomal2];
    private static readonly _NameSound[] BadClips = [Bad1, Bad2, Bad3, Bad4];

    public Template<BubbleChatBox> LeftText = Bubbles.Answer;
    public Template<BubbleChatBox> RightText = Bubbles.Player;
    public Template<BubbleChatBox> AdsText = Bubbles.Advert;
    public Node _Content = null!;
    public Node _ContentHis = null!;

    public Routine GoodMood() => React(Hub.moodReply.Good, GetRandomGoodState, KolbiChatAnimName.FaceHappy2);

    public Routine MidMood() => React(Hub.moodReply.Mid, GetRandomMoodNomalState, KolbiChatAnimName.Idle3);

    public Routine BadMood() => React(Hub.moodReply.Bad, GetRandomBadState, KolbiChatAnimName.FaceEmpathy);

    public void StartGreetingText()
    {
        SentChat(Bubbles.AsCompanion(Texts.ForPlayer("Default_Message1")));
        BeforeAsk();
    }

    public void BeforeAsk()
    {
        var keys = Hub.moodReply.BeforeAsk;
        SentChat(Bubbles.AsCompanion(Texts.Get(keys[GetRandomIndex(keys.Count)])));
    }

    public void SentChat(string text) => LeftText.Spawn(_Content).SetBubbleText(text);

    public void AdsNewModeChat() => AdsText.Spawn(_Content).SetBubbleAdsText("ทะเล", "ช่วงเวลาพิเศษของสองเรา");

    /// <summary>
    /// The result indexes a key list, so each list needs at least one entry.
    /// </summary>
    public int GetRandomIndex(int count) => Random.Next(count);

    // More lines than clips share the clips in turn.
    public _NameSound GetRandomGoodState(int index) => GoodClips[index % GoodClips.Length];

    public _NameSound GetRandomMoodNomalState(int index) => NeutralClips[index % NeutralClips.Length];

    /// <summary>
    /// With four clips, index 5 gives 5 % 4 = 1, which is Bad2.
    /// </summary>
    public _NameSound GetRandomBadState(int index) => BadClips[index % BadClips.Length];

    private Routine React(List<string> keys, Func<int, _NameSound> clip, KolbiChatAnimName animation)
    {
        // One index picks both the text and the clip, so a line is heard with the same clip each
        // time.
        var index = GetRandomIndex(keys.Count);
        SentChat(Bubbles.AsCompanion(Texts.Get(keys[index])));
        Hub.soundManager.PlaySound(clip(index));
        // Starts without waiting for a thinking or answering animation to end, unlike a greeting.
        yield return Play(isKid, animation);
        StartIdle();
    }
}
