/*
 * Gives GameManager the component that requests rewards and the popup that shows them.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public EventGiveRewardControll eventGiveRewardControll = null!;
    public GiftItemSetPopUp giftItemSetPopUp = null!;
}
