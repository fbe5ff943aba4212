/*
 * Shows the promotion card once the device's clock has reached a fixed start, that moment
 * included.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    private static readonly DateTime PromotionStart = new(2024, 11, 15);

    public KolbiFN kolbiFN = null!;
    public Node Pomotion = null!;

    public void PomotionCheck()
    {
        if (DeviceNow >= PromotionStart)
            Pomotion.Show();
    }
}
