/*
 * Turns foreseeing on in a Damage when constructed, off when disposed.
 */
namespace Kolbi.Engine;

/// <summary>Ends <see cref="Runtime.Foreseen"/>.</summary>
public readonly struct ForeseenChanges : IDisposable
{
    private readonly Damage? damage;

    internal ForeseenChanges(Damage damage)
    {
        this.damage = damage;
        damage.Foreseeing(true);
    }

    /// <summary>
    /// A default value holds null and ends nothing.
    /// </summary>
    public void Dispose() => damage?.Foreseeing(false);
}
