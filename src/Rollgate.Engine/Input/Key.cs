namespace Rollgate.Engine.Input;

/// <summary>The keys the engine knows by name; the host maps its own key codes onto them.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Up, Down, Left, Right,
    Shift, Control,
    Escape, Enter, Space, Tab, Backspace, Delete,
    Minus, Equals, LeftBracket, RightBracket,
    F5,
}
