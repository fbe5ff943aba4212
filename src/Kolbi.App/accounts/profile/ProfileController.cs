/*
 * Fills the header from the hub's player data, switches between the two tabs and handles renaming
 * in place. Each showing draws the data at hand first, then starts the statistics and relationship
 * reads, and the latter redraw the header at their end. The name field's ReadOnly flag doubles as
 * the editing state: EditPlayerName clears it, PlayerNameEndEdit sets it, and resetProfilePlayer
 * checks it before touching the text.
 */
namespace Kolbi.App;

/// <summary>The profile screen: its header with the editable name, and its two tabs.</summary>
public sealed partial class ProfileController : Component
{
    public TextField PlayerNameText = null!;
    public Label PlayerIdText = null!;
    public Label PlayerLvText = null!;
    public Image PlayerEXP = null!;

    public Label _Profile = null!;
    public Label _Kolbi = null!;
    public Node lineP = null!;
    public Node lineS = null!;
    public Node[] profile = [];
    public Node[] kolbiProfile = [];
    public Node ViewPoint = null!;

    /// <summary>The colour of the shown tab's label.</summary>
    public Color TextChange = Palette.AccentText;
    public Color Ori = Palette.SoftInk;
    public bool isProfile;

    private static PersonalData Player => Hub.playerData.personalData;

    public static bool ContainsOnlyLettersAndDigits(string text) => NarrativeController.ContainsOnlyLettersAndDigits(text);

    public void SwitchProfile()
    {
        isProfile = !isProfile;
        (_Profile.Color, _Kolbi.Color) = isProfile ? (TextChange, Ori) : (Ori, TextChange);
        foreach (var part in profile.Append(lineP))
            part.Active = isProfile;
        foreach (var part in kolbiProfile.Append(lineS))
            part.Active = !isProfile;
        ViewPoint.Show();
    }

    public void resetProfilePlayer()
    {
        // A reply that arrives while the user types must not undo the typing.
        if (PlayerNameText.ReadOnly)
            PlayerNameText.Text = Player.PlayerName ?? "";
        PlayerIdText.Text = "UID : " + Player.PlayerId;
        PlayerLvText.Text = Texts.Get("new_setting_5", Texts.Get(Hub.GetPlayerRankText()));
        PlayerEXP.FillAmount = Hub.GetPlayerCurrentLevelExpForFillamount();
    }

    public void EditPlayerName()
    {
        PlayerNameText.ReadOnly = false;
        PlayerNameText.Focus();
        PlayerNameText.SelectAll();
    }

    public void PlayerNameEndEdit()
    {
        // Only an open edit is handled, so a repeated call for the same edit does not send the
        // name again.
        if (PlayerNameText.ReadOnly)
            return;

        // This must precede the resets below, because resetProfilePlayer leaves the name alone
        // while the field is editable.
        PlayerNameText.ReadOnly = true;
        var name = PlayerNameText.Text.Trim();
        if (name == "" || !ContainsOnlyLettersAndDigits(name))
        {
            resetProfilePlayer();
            WarningBoxes.Show("Profile_NameRefused");
        }
        else if (name != Player.PlayerName)
        {
            Hub.StartRoutine(Rename(name));
        }
    }

    protected override void OnShow()
    {
        // SwitchProfile flips the flag, so setting it to false first opens the user's own tab,
        // whichever was shown last.
        isProfile = false;
        SwitchProfile();
        resetProfilePlayer();
        setStatistic();
        RefreshRelationship().Forget();
    }

    private Routine Rename(string name)
    {
        // Changes only if the request reports back, and serves to choose between the messages for
        // a lost request and a refused one.
        var reached = true;
        yield return Wait.For(Hub.apiManager.ChangeNameToServer(name, sent => reached = sent));
        // The field goes back to the stored name, which is also the test of success: if it does
        // not equal the requested name, the rename has failed and a warning follows.
        resetProfilePlayer();
        if (Player.PlayerName == name)
            Hub.RenewReminders();
        else
            WarningBoxes.Show(WarningBoxes.RequestFailedKey(lost: !reached));
    }

    public async Task RefreshRelationship()
    {
        var api = Hub.apiManager;
        // The reads run one after another, each starting when the one before it has finished.
        foreach (var read in new[] { api.UpdatePlayerRelationLevel, api.UpdatePlayerRelationPoint, api.UpdatePlayerRelationRank })
        {
            await read();
            // The screen may be destroyed during a wait, and its labels must not be written to
            // after that.
            if (IsDestroyed)
                return;
        }

        // Drawn once after all three reads, so that the header does not pair a new level with old
        // points.
        resetProfilePlayer();
        Hub.mainMenuControll.ResetPlayerDataMainmenu();
    }
}
