/*
 * Turns idling on in a Damage when constructed, off when disposed.
 */
namespace Kolbi.Engine;

/// <summary>Ends <see cref="Runtime.Idle"/>.</summary>
public readonly struct IdleChanges : IDisposable
{
    private readonly Damage? damage;

    internal IdleChanges(Damage damage)
    {
        this.damage = damage;
        damage.Idling(true);
    }

    /// <summary>
    /// Each disposal, even of a copy, repeats this call.
    /// </summary>
    public void Dispose() => damage?.Idling(false);
}
