namespace Kolbi.Platform;

public enum UsageLogStatus
{
    Available,
    NotWritable,
}
