/*
 * Holds the voice lines that SoundManager.PlaySound searches by name.
 */
namespace Kolbi.App;

public sealed class SoundLibery
{
    public SoundLiberyContents[] soundLiberyContent = [];
}
