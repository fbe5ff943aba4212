namespace Kolbi.App;

// Components without behaviour: they only mark a node and hold its references.

public sealed class BendAnimationControll : Component;

public sealed class Swit : Component;

public sealed class AnyManagerSDK : Component;

public sealed class MiniGameEventController : Component;

public sealed class AnyAdsManager : Component
{
    public Node? Fail;
    public Node? popUp;
}
