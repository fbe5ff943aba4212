namespace Kolbi.App;

/// <summary>Shows what the server has granted. A kind that it does not know leaves the last content in place.</summary>
public sealed class GiftItemSetPopUp : Component
{
    private const int Token = 0;
    private const int Heart = 1;
    private const int Costume = 2;

    private static readonly string[] NameKeys = ["Header_Token", "Header_Heart", "Item_CyanBlue_Outfits"];

    public Image ItemImage = null!;

    /// <summary>Token, heart, costume.</summary>
    public Sprite[] ItemSprite = [];
    public Label Total = null!;
    public Label NameItem = null!;
    public InvController invController = null!;

    /// <param name="invRewardType">The tier of the friend invites, from 0.</param>
    public void SetItemPop(int invRewardType, int value)
    {
        Node.Show();
        if (invRewardType is >= 0 and <= 9)
            Fill(invRewardType switch { 4 or 8 => Heart, 9 => Costume, _ => Token }, value);
        invController.CheckAsync().Forget();
    }

    /// <param name="invRewardType">0 for tokens, 1 for hearts.</param>
    public void SetItemPopOther(int invRewardType, int value)
    {
        Node.Show();
        if (invRewardType is Token or Heart)
            Fill(invRewardType, value);
        Hub.mainMenuControll.UpdateUIForHeartAndToken();
    }

    private void Fill(int kind, int value)
    {
        ItemImage.Sprite = ItemSprite[kind];
        NameItem.Text = Texts.Get(NameKeys[kind]);
        Total.Node.Active = kind != Costume;
        Total.Text = "x" + value;
    }
}
