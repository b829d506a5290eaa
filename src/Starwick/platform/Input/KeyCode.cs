namespace Starwick.Platform;

/// <summary>Keyboard keys, by the names game code and input scripts use. Values index <see cref="InputState"/>.</summary>
public enum KeyCode
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Space, Return, Escape, Backspace, Tab,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Period, Comma, Minus, Equals, Slash, Backslash, Semicolon, Quote, LeftBracket, RightBracket, BackQuote,
    Insert, Delete, Home, End, PageUp, PageDown, CapsLock, ScrollLock, NumLock, PrintScreen, Pause, Menu,

    /// <summary>The same key as <see cref="Return"/>.</summary>
    Enter = Return,
}
