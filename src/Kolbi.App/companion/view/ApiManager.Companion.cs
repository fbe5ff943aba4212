namespace Kolbi.App;

// The companion of the chat screen: when she sleeps and wakes, and which of her forms is shown.
public sealed partial class ApiManager
{
    public SkeletonView Kolbi = null!;
    public SkeletonView KolbiPreview = null!;
    public SkeletonView KolbiKid = null!;
    public Image bgkid = null!;

    /// <summary>Seconds without a touch after which she falls asleep.</summary>
    public float idleTimeThreshold = 60;
    public double lastTouchTime;
    public bool isSleep;

    /// <summary>Holds the child's idle loop. She never dozes off by herself.</summary>
    public bool isSleepKid;
    public bool isKid;

    public void ActiveKid() => ShowForm(kid: true);

    public void Deactive()
    {
        Dress(Kolbi);
        ShowForm(kid: false);
    }

    /// <summary>Lowers the sulk points if she sulks; they may end below 0. Not saved here.</summary>
    public void ReduceMadPoint(int amount)
    {
        var record = Hub.playerData;
        if (record.MadPoint > 0)
            record.MadPoint -= amount;
    }

    protected override void OnShow() => lastTouchTime = Time.Now;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F) && Input.Focused is null)
            TestChatHistory();

        // Keys count as touches, or she would sleep through a conversation held without the mouse.
        if (Input.IsUserActive)
        {
            lastTouchTime = Time.Now;
            if (!isSleep)
                return;
            isSleep = false;
            StartRoutine(SetAnimationAwake());
        }
        else if (!isSleep && Time.Now - lastTouchTime >= idleTimeThreshold)
        {
            isSleep = true;
            fallingAsleep = StartRoutine(SetAnimationSleep());
        }
    }

    private void ShowForm(bool kid)
    {
        isKid = kid;
        Kolbi.Node.Active = !kid;
        KolbiKid.Node.Active = bgkid.Node.Active = kid;
        StartIdle();
    }
}
