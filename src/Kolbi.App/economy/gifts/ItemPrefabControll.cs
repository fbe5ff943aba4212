/*
 * Shows one owned gift and its count, or serves as the shop tile. SetItem has to run before a tap
 * on a gift, because setCurrentItem passes on the stored item.
 */
namespace Kolbi.App;

/// <summary>A tile of the inventory: an owned gift, or the way to the shop.</summary>
public sealed class ItemPrefabControll : Component
{
    public Image IconImage = null!;
    public Label ItemTotal = null!;
    public Label ItemName = null!;
    public ItemType itemData = null!;

    private static InventoryControll Inventory => Hub.inventoryControll;

    public void SetItem(ItemType item, int total)
    {
        itemData = item;
        Node.Name = item.ItemDetail.ItemName;
        IconImage.Sprite = item.ItemDetail.ItemPic;
        ItemName.Text = Texts.Get(item.ItemDetail.ItemNameTH);
        ItemTotal.Text = total.ToString();
    }

    public void setCurrentItem()
    {
        // The panel is filled before it is shown, so it doesn't appear with the previous gift.
        Inventory.useItem.setCurrentItem(itemData);
        Inventory.useItem.Node.Show();
    }

    public void GotoShop()
    {
        Inventory.Node.Hide();
        Hub.globalUiConroller.JumptoShopItem();
    }
}
