namespace Kolbi.Platform;

public enum UsageSource
{
    Analytics,
    Attribution,
    Recording,
}
