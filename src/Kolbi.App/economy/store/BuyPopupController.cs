/*
 * Shows the text, picture and bonus of a purchase, and once hidden destroys its node a second
 * later, unless NotDestroy is set or the game manager is gone.
 */
namespace Kolbi.App;

/// <summary>The popup that says how a purchase ended.</summary>
public sealed class BuyPopupController : Component
{
    public Label SubTitleText = null!;
    public Image Picture = null!;
    public Node Bonus = null!;
    public bool NotDestroy;

    public void SetSubTitleBuyText(string text) => SubTitleText.Text = text;

    public void ShowBonus(string text) => Bonus.Literal(text).Show();

    protected override void OnHide()
    {
        if (!NotDestroy && GameManager.Exists)
            Hub.After(Wait.RealSeconds(1), Node.Destroy);
    }
}
