namespace Kolbi.App;

/// <summary>The entry of promotional codes. One that the catalogue lacks, letter for letter, is refused without asking.</summary>
public sealed class RedeemManager : Component
{
    public TextField redeemInput = null!;
    public Node redeemFailPop = null!;
    public Node redeemSuccessPop = null!;

    /// <summary>Lists a code's rewards in the success popup.</summary>
    public Action<CustomRedeemListItems> ShowRewards = null!;

    private static List<CustomRedeemListItems> Codes => Hub.eventGiveRewardControll.CustomRedeemListItems;

    public void RedeemClick()
    {
        var index = Codes.FindIndex(code => code.redeemcode == redeemInput.Text);
        if (index < 0)
            redeemFailPop.Show();
        else
            GiveRewardRedeem(index);
    }

    public void GiveRewardRedeem(int index)
    {
        var overlay = Hub.LoadScreenObj = Hub.ShowBusy();
        Hub.apiManager.redeemCustom(Codes[index], granted =>
        {
            overlay.Destroy();
            Hub.Save();
            if (granted)
            {
                ShowRewards(Codes[index]);
                redeemInput.Text = "";
                Node.Hide();
            }
            else
            {
                // The code may have counted although its answer was lost.
                Hub.mainMenuControll.UpdateUIForHeartAndToken();
            }
        });
    }

    protected override void OnShow() => redeemInput.Focus();
}
