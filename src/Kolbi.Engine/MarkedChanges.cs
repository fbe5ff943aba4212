namespace Kolbi.Engine;

/// <summary>What the changes made within <see cref="Runtime.Foreseen"/> or <see cref="Runtime.Idle"/> are.</summary>
internal enum ChangeMark
{
    Foreseen,
    Idle,
}

/// <summary>Ends <see cref="Runtime.Foreseen"/> or <see cref="Runtime.Idle"/>.</summary>
public readonly struct MarkedChanges : IDisposable
{
    private readonly Damage? damage;
    private readonly ChangeMark mark;

    internal MarkedChanges(Damage damage, ChangeMark mark)
    {
        this.damage = damage;
        this.mark = mark;
        damage.Marking(mark, true);
    }

    public void Dispose() => damage?.Marking(mark, false);
}
