/*
 * Maps a key code to the engine's Key through one stateless switch, giving Key.None for a code it
 * does not list.
 */
using Rollgate.Engine.Input;

namespace Rollgate.Desktop.Input;

/// <summary>SDL's key codes onto the engine's keys: letters and digits are their own lower-case characters.</summary>
public static class KeyCodes
{
    /// <summary>
    /// Letters and digits are mapped by offset, so Key.A to Key.Z and Key.D0 to Key.D9 must stay
    /// consecutive: 'c' (99) gives Key.A + 2. Upper-case codes such as 'A' (65) match no arm and
    /// give Key.None.
    /// </summary>
    public static Key From(uint code) => code switch
    {
        >= 'a' and <= 'z' => Key.A + (int)(code - 'a'),
        >= '0' and <= '9' => Key.D0 + (int)(code - '0'),
        0x4000004F => Key.Right,
        0x40000050 => Key.Left,
        0x40000051 => Key.Down,
        0x40000052 => Key.Up,
        0x400000E1 or 0x400000E5 => Key.Shift,
        0x400000E0 or 0x400000E4 => Key.Control,
        0x4000003E => Key.F5,
        27 => Key.Escape,
        13 => Key.Enter,
        32 => Key.Space,
        9 => Key.Tab,
        8 => Key.Backspace,
        127 => Key.Delete,
        '-' => Key.Minus,
        '=' or '+' => Key.Equals,
        '[' => Key.LeftBracket,
        ']' => Key.RightBracket,
        _ => Key.None,
    };
}
