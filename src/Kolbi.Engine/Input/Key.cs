namespace Kolbi.Engine.Input;

public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The key of shortcuts: Ctrl, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}
