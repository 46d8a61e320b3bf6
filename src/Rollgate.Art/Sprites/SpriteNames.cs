/*
 * Builds the string keys for the interface's sprites, either fixed words or enum names in lower
 * case behind a prefix. All runs the same builders over the ButtonStyle and Glyph values and the
 * confetti indices, then yields the fixed names. A new enum member is therefore listed by itself,
 * while a new constant must also be yielded there by hand.
 */
namespace Rollgate.Art.Sprites;

/// <summary>The names <see cref="SpriteAtlas.Get"/> knows. Buttons are "button/STYLE" or "button/STYLE/pressed",
/// round ones "round/STYLE"; glyphs "glyph/NAME"; confetti "confetti/0" to "confetti/5" (styles and glyphs in
/// lower case).</summary>
public static class SpriteNames
{
    public const string Shadow = "shadow";
    public const string Pill = "pill";
    public const string Dot = "dot";
    public const string Panel = "panel";
    public const string Glow = "glow";
    public const string Hand = "hand";
    public const string WindowIcon = "window icon";

    /// <summary>
    /// Invariant lower-casing keeps the key the same under any system language.
    /// Button(ButtonStyle.Video, true) gives "button/video/pressed".
    /// </summary>
    public static string Button(ButtonStyle style, bool pressed = false) =>
        "button/" + style.ToString().ToLowerInvariant() + (pressed ? "/pressed" : "");

    public static string RoundButton(ButtonStyle style, bool pressed = false) =>
        "round/" + style.ToString().ToLowerInvariant() + (pressed ? "/pressed" : "");

    public static string Glyph(Glyph glyph) => "glyph/" + glyph.ToString().ToLowerInvariant();

    /// <summary>
    /// The index is neither checked nor wrapped: 7 gives "confetti/7", a name that All does not
    /// yield.
    /// </summary>
    public static string Confetti(int kind) => "confetti/" + kind;

    /// <summary>Every name there is.</summary>
    public static IEnumerable<string> All()
    {
        foreach (var style in Enum.GetValues<ButtonStyle>())
        {
            yield return Button(style);
            yield return Button(style, true);
            yield return RoundButton(style);
            yield return RoundButton(style, true);
        }
        foreach (var glyph in Enum.GetValues<Glyph>()) yield return Glyph(glyph);
        for (var k = 0; k < UiShapes.ConfettiKinds; k++) yield return Confetti(k);
        yield return Shadow;
        yield return Pill;
        yield return Dot;
        yield return Panel;
        yield return Glow;
        yield return Hand;
        yield return WindowIcon;
    }
}
