/*
 * Gives the chosen gift to the companion. A tile calls setCurrentItem and shows the panel;
 * UseItemFN then sends the gift, and on success Thank plays her reaction.
 */
namespace Kolbi.App;

/// <summary>The panel that gives one gift to the companion.</summary>
public sealed class UseItem : Component
{
    /// <summary>
    /// Taken off the companion's mad points for each gift given, whatever the gift.
    /// </summary>
    private const int SulkRelief = 100;

    public ItemType CurrentItemUse = null!;
    public Image ItemImage = null!;
    public Label ItemName = null!;
    public Label Points = null!;
    public Node WaitObj = null!;
    public InventoryControll inventoryControll = null!;

    public void setCurrentItem(ItemType item)
    {
        CurrentItemUse = item;
        ItemImage.Sprite = item.ItemDetail.ItemPic;
        ItemName.Text = Texts.Get(item.ItemDetail.ItemNameTH);
        Points.Text = Texts.Get("Product_Relationship_Point", item.ItemDetail.TotalPoint);
    }

    public void UseItemFN()
    {
        var hub = GameManager.instance;
        // Held in a local, so that the thanks match the gift that was sent even if CurrentItemUse
        // changes before the answer.
        var gift = CurrentItemUse.ItemDetail;
        WaitObj.Show();
        hub.apiManager.UseItem(gift.ItemID, given =>
        {
            if (given)
                Thank(hub, gift);
            else
                WarningBoxes.Show("Give_NotConfirmed");

            Node.Hide();
            WaitObj.Hide();

            // Also without an answer: the gift may have arrived all the same.
            inventoryControll.UpdateItemAmount();
            hub.mainMenuControll.dailyQuest.forceUpdatePlayerTokenAndLevel();
        });
    }

    private void Thank(GameManager hub, ClassManager.ItemType gift)
    {
        // Runs only after a confirmed gift. Her line is the gift's own return text, and the sound
        // is picked at random from two.
        hub.apiManager.ReduceMadPoint(SulkRelief);
        StartRoutine(hub.apiManager.SetAnimationHappy());
        hub.apiManager.SentChat(Bubbles.AsCompanion(Texts.ForPlayer(gift.ItemReturnTH)));
        hub.soundManager.PlaySound(hub.GetRandomTalkState([_NameSound.Give1, _NameSound.Give2]));

        // The list would cover her and what she says.
        inventoryControll.Node.Hide();
    }
}
