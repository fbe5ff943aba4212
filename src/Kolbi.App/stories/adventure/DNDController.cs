/*
 * Prepares the screen whenever it is shown and decides what the player meets first. OnShow runs
 * SetDNDUi, which asks the server for the unlock, quests and balances, selects the carousel's
 * starting character and ends in ShowChoice. ShowChoice then offers a saved adventure, returns to
 * a chat that awaits its reply, or leaves the player at the carousel. CurrentSelectChar and
 * CurrentSelectChapter carry the choice over to the chat and its turns.
 */
namespace Kolbi.App;

/// <summary>The adventure: its set-up, and the choice of a character.</summary>
public sealed partial class DNDController : Component
{
    public const int ChoosingMusic = 3;

    /// <summary>
    /// A position in AdventureCast.Members, which also indexes the portraits, backdrops, name boxes
    /// and music, so these must all keep the same order.
    /// </summary>
    public int CurrentSelectChar;
    /// <summary>
    /// Sent with every turn as text, so it has to be right before the first line goes out.
    /// </summary>
    public int CurrentSelectChapter;

    /// <summary>Null until the server has answered once.</summary>
    public dataDndClass? DndDataStore;

    /// <summary>One for each character, then the music for choosing among them.</summary>
    public AudioClip[] BGM = [];
    public string previewOutfit = "";
    public string previewBackhair = "";
    public string previewEye = "";
    public string previewFronthead = "";

    public Node SelectCharObj = null!;

    /// <summary>The guide that explains the game and offers the intro chapter.</summary>
    public Node SelectUserObj = null!;
    public Node ResumePlay = null!;
    public Node[] CharactorResume = [];
    public ScrollSnapList Carousel = null!;
    public Image BGselect = null!;
    public Sprite[] BGSelectChar = [];
    public Image boxNameIm = null!;
    public Sprite[] boxName = [];
    public Label NameText = null!;
    public Label ClassText = null!;
    public Label AboutText = null!;
    public Label Token = null!;
    public Label Heart = null!;

    /// <summary>
    /// What the labels show now. OnUpdate compares it with the record, so the texts are formatted
    /// again only after a change.
    /// </summary>
    private (int Tokens, int Hearts) drawnBalances;

    private static DndSave Save => Hub.playerData.dndSave;

    private static (int Tokens, int Hearts) Balances => (Hub.playerData.personalData.Token, Hub.playerData.personalData.Heart);

    public void SetDNDUi()
    {
        ReadUnlock();
        CheckQuest();
        sliderProgess.Max = End;
        sliderProgess.Value = Save.proguess;
        Dress(kolbiChat);
        // Sets CurrentSelectChar, which ShowChoice needs below for the carousel and the music.
        SetCharecter(Carousel.StartingPanel, Carousel.StartingPanel);
        // Shows the balances already held while the request after it is under way.
        DrawBalances();
        ReadBalances();
        ShowChoice();
    }

    /// <summary>
    /// Only value selects; value2 goes no further than the log. A position that yields no member
    /// keeps the current selection.
    /// </summary>
    public void SetCharecter(int value, int value2)
    {
        Log.Info($"Selected Panel Index: {value}2{value2}");
        if (AdventureCast.Members.ElementAtOrDefault(value) is { } member)
            setDetailsCharSelect(member.NameKey, member.ClassKey, member.AboutKey, value, member.Color);
    }

    public void ReCheckChar() => SetCharecter(Carousel.CenteredPanel, Carousel.CenteredPanel);

    public void setDetailsCharSelect(string nameKey, string classKey, string aboutKey, int index, string color)
    {
        CurrentSelectChar = index;
        BGselect.Sprite = BGSelectChar[index];
        boxNameIm.Sprite = boxName[index];
        NameText.Color = Color.Parse(color);
        (NameText.Text, ClassText.Text, AboutText.Text) = (Texts.Get(nameKey), Texts.Get(classKey), Texts.Get(aboutKey));
    }

    /// <summary>
    /// Everything but 0 and 1 shows the third picture, so 5 and -1 both give 2.
    /// </summary>
    public void SetActiveResume(int value) => ShowOnly(CharactorResume, value is 0 or 1 ? value : 2);

    public void SetActiveResumeFirstExist() => SetActiveResume(CurrentSelectChar);

    public void playBGM(int i) => Hub.soundManager.playBGM(BGM[i]);

    public void Dress(SkeletonView figure)
    {
        Hub.apiManager.UpdateCharacterSkinPreview(figure, previewOutfit);
        Hub.apiManager.UpdateCombinedSkinPreview(figure, previewBackhair, previewEye, previewFronthead);
    }

    public void DrawBalances()
    {
        drawnBalances = Balances;
        (Token.Text, Heart.Text) = (Texts.Amount(drawnBalances.Tokens), Texts.Amount(drawnBalances.Hearts));
    }

    protected override void OnShow() => SetDNDUi();

    // The shop can be opened over this screen.
    protected override void OnUpdate()
    {
        if (Balances != drawnBalances)
            DrawBalances();
    }

    /// <summary>
    /// The manager may already be gone when the screen hides, hence the null check.
    /// </summary>
    protected override void OnHide() => GameManager.instance?.soundManager.playBGM();

    /// <summary>
    /// An index outside the array hides all the nodes.
    /// </summary>
    private static void ShowOnly(Node[] nodes, int index)
    {
        foreach (var (i, node) in nodes.Index())
            node.Active = i == index;
    }

    /// <summary>
    /// The hub's field holds only the latest overlay, and SetDNDUi puts up two in a row. Callers
    /// therefore keep the returned node and destroy that one.
    /// </summary>
    private static Node PutUpOverlay() => Hub.LoadScreenObj = Hub.ShowBusy();

    // A turn's reply only redraws labels, so the record's balances fall behind while an adventure is played.
    private void ReadBalances() => Hub.apiManager.GetCurrency(wallet =>
    {
        Hub.mainMenuControll.ShowWallet(wallet);
        if (wallet is not null)
            DrawBalances();
    });

    private void ShowChoice()
    {
        // Saved lines mean an adventure to resume. While a reply is awaited the chat stays open
        // instead of the resume dialog.
        var resumes = Save.savedText.Count > 0;
        SelectCharObj.Show();
        SelectUserObj.Hide();
        ResumePlay.Active = resumes && !IsAwaitingReply;
        chatObj.Active = IsAwaitingReply;
        if (!resumes && !IsAwaitingReply)
        {
            Carousel.GoToPanel(CurrentSelectChar);
            playBGM(ChoosingMusic);
            return;
        }

        // With no saved lines, only a reply to the opening can be awaited here, so the character
        // is derived from the saved chapter.
        var character = resumes ? Save.character : ApiManager.GetCharacter(Save.CurrentChapter);
        // FindIndex gives -1 for a character outside the cast, and the selection then stays as it
        // is.
        if (AdventureCast.Members.ToList().FindIndex(member => member.Character == character) is >= 0 and var index)
        {
            Carousel.GoToPanel(index);
            SetCharecter(index, index);
            SetActiveResume(index);
            CurrentSelectChapter = Save.CurrentChapter;
        }

        // SetCharecter has updated CurrentSelectChar by now, so this plays the music of the
        // character just found.
        playBGM(CurrentSelectChar);
    }
}
