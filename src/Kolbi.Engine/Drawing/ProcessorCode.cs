using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>
/// Skia's library holds its per-pixel code more than once: a narrow form that runs on any x86-64 processor, and forms
/// twice and four times as wide for processors with AVX2 or AVX-512. It keeps to the narrow one until asked to choose,
/// and choosing swaps its tables of functions, which must not happen while another thread draws: so it is asked as the
/// engine is first loaded, before anything is drawn.
/// </summary>
internal static class ProcessorCode
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "It must come before any draw.")]
    internal static void ChooseFastest() => SKGraphics.Init();
}
