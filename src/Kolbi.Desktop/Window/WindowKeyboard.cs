/*
 * Passes one window's clipboard, text input and caret position on to SDL, which takes the caret in
 * its own window coordinates.
 */
using SDL;
using static SDL.SDL3;

namespace Kolbi.Desktop;

internal sealed unsafe class WindowKeyboard(DesktopWindow window) : IKeyboardHost
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void StartTextInput() => SDL_StartTextInput(window.Handle);

    public void StopTextInput()
    {
        SDL_ClearComposition(window.Handle);
        SDL_StopTextInput(window.Handle);
    }

    public void SetCaretArea(Rect area)
    {
        var density = window.Density;
        // SDL counts down from the top in units of density pixels: with a height of 1200, a Top of
        // 1000 and a density of 2, y is 100.
        var place = new SDL_Rect
        {
            x = (int)(area.X / density),
            y = (int)((window.PixelSize.Y - area.Top) / density),
            w = Math.Max(1, (int)(area.Width / density)),
            h = (int)(area.Height / density),
        };
        SDL_SetTextInputArea(window.Handle, &place, 0);
    }
}
