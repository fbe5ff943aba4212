namespace Kolbi.Platform;

/// <summary>The store's own sheet. The scene that has it sets <see cref="StoreController.Prompt"/>.</summary>
public interface IPurchasePrompt
{
    Task<bool> ConfirmAsync(Product product);
}
