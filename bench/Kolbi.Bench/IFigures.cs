namespace Kolbi.Bench;

/// <summary>
/// A group of figures. The benchmark finds every class that implements this; "FrameFigures" is the group "Frame".
/// Each group runs alone in a process, so that none is warmed or slowed by another.
/// </summary>
internal interface IFigures
{
    Task<IEnumerable<(string Name, double Value)>> MeasureAsync();
}
