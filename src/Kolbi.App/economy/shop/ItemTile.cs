namespace Kolbi.App;

/// <summary>A tile of something that can be owned.</summary>
public abstract class ItemTile : Component
{
    public ShopTile Tile = null!;

    /// <summary>Never cleared: nothing that is owned can be lost.</summary>
    public bool AlreadyHave { get; private set; }

    public Node selectedImage => Tile.selectedImage;

    public bool IsSelected => selectedImage.Active;

    protected void MarkOwned()
    {
        AlreadyHave = true;
        Tile.AlreadyBuyPanel.Hide();
        Tile.AlreadyBuy.Show();
    }

    protected void Fill(string nameKey, Sprite? picture, string price) =>
        (Tile.ItemName.Text, Tile.ItemPic.Sprite, Tile.ItemPrice.Text) = (Texts.Get(nameKey), picture, price);
}
