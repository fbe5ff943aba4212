/*
 * Turns the question whether to buy into a task that the sheet's buttons complete. ConfirmAsync
 * fills and shows the sheet and returns the open task; Answer hides the sheet and finishes it.
 */
namespace Kolbi.App;

/// <summary>Stands where a phone's store would ask for payment.</summary>
public sealed class SandboxSheet : Component, IPurchasePrompt
{
    public Node Sheet = null!;
    public Image Picture = null!;
    public Label Title = null!;
    public Label Price = null!;

    private TaskCompletionSource<bool>? question;

    public Task<bool> ConfirmAsync(Product product)
    {
        Picture.Sprite = Sprite.Load(Pack.PictureOf(product.Id));
        (Title.Text, Price.Text) = (product.Title, Prices.WithCurrency(product));
        Sheet.Show();
        return (question = new TaskCompletionSource<bool>()).Task;
    }

    public void Answer(bool buys)
    {
        Sheet.Hide();
        // The first answer stands; a second tap changes nothing.
        question?.TrySetResult(buys);
    }

    /// <summary>
    /// Purchases are asked about here only while this component lives.
    /// </summary>
    protected override void OnCreate() => Service<StoreController>().Prompt = this;

    protected override void OnDestroy() => Service<StoreController>().Prompt = null;
}
