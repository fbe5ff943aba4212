/*
 * Selects the host setting that `ServiceHosts.OriginOf` turns into an address; a value without a
 * case there throws.
 */
namespace Kolbi.Platform;

public enum WebService
{
    Api,
    Auth,
    Files,
    Content,
    Time,
    Store,
    Voice,
    WavSpeech,
}
