using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kolbi.Bench;

/// <summary>
/// The least that the app's stack (.NET, SDL and Skia on the processor) costs: a window of the app's size in which a few
/// shapes move at 60 frames a second, or which draws once and then waits for events. The benchmark runs it as a process of
/// its own beside the app, so that both are measured the same way on the same machine.
/// </summary>
internal static unsafe class Floor
{
    public const string Moving = "moving";
    public const string Still = "still";

    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    public static int Run(string mode)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return 1;

        var window = SDL_CreateWindow("Floor", 540, 960, 0);
        var target = SDL_GetWindowSurface(window);
        var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888);
        using var surface = SKSurface.Create(info, target->pixels, target->pitch);
        using var paint = new SKPaint { IsAntialias = true };
        var started = Stopwatch.GetTimestamp();
        var running = true;
        for (var frame = 0; running; frame++)
        {
            var begun = Stopwatch.GetTimestamp();
            SDL_Event happened;
            while (SDL_PollEvent(&happened))
                running &= happened.Type != SDL_EventType.SDL_EVENT_QUIT;

            if (mode == Moving || frame == 0)
            {
                Draw(surface.Canvas, paint, Stopwatch.GetElapsedTime(started).TotalSeconds);
                SDL_UpdateWindowSurface(window);
            }

            var rest = Frame - Stopwatch.GetElapsedTime(begun);
            if (mode != Moving)
                SDL_WaitEventTimeout(null, 1000);
            else if (rest > TimeSpan.Zero)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }

        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static void Draw(SKCanvas canvas, SKPaint paint, double seconds)
    {
        var swing = (float)Math.Sin(seconds * 2);
        canvas.Clear(new SKColor(0xFFF7EFE6));
        paint.Color = new SKColor(0xFFE8A0B4);
        canvas.DrawRoundRect(SKRect.Create(60, 620, 420, 200), 36, 36, paint);
        paint.Color = new SKColor(0xFF6C4F8C);
        canvas.DrawCircle(270 + 120 * swing, 380, 90, paint);
        paint.Color = new SKColor(0xFF8CC7B0);
        canvas.DrawOval(270, 520 + 20 * swing, 160, 40, paint);
    }
}
