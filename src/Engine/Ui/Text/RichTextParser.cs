/*
 * Turns a tagged string into a flat list of items, each carrying the style in force where it
 * stands, so that layout never sees a tag. Parse scans once from left to right: TryApplyTag either
 * consumes a tag, changing the State or adding a sprite, or refuses it, and then its opening
 * bracket becomes an ordinary character. AddUnparsed copies noparse stretches, and Item stamps the
 * current State onto characters, line breaks and sprites alike. The State lives for one call, so a
 * tag left open holds to the end of the string.
 */
using System.Globalization;

namespace Engine.Ui.Text;

/// <summary>
/// Reads rich-text tags into styled items. Anything that is not a tag we know, or a tag with a
/// value we cannot read, is kept as plain text.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// The counts let the on/off tags nest; the lists are stacks with the innermost value last.
    /// Copies made using "with" share the same lists, so a push or pop through one copy shows in
    /// the others.
    /// </summary>
    private readonly record struct State(int Bold, int Italic, int Underline, int NoBreak, List<Color> Colors, List<float> Scales, List<float> Aligns);

    public static void Parse(string source, FontStyle baseStyle, float baseSize, SpriteSheets? sheets, List<TextItem> into)
    {
        var state = new State(0, 0, 0, 0, [], [], []);
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            // Has to come before the general tag check, which does not know noparse and would
            // leave it as visible text.
            if (c == '<' && source.AsSpan(i).StartsWith(NoParse, StringComparison.OrdinalIgnoreCase))
            {
                // The loop's own i++ follows, hence the minus one: parsing resumes exactly on the
                // character after the closing tag.
                i = AddUnparsed(source, i + NoParse.Length, state, baseStyle, into) - 1;
                continue;
            }
            if (c == '<')
            {
                int close = source.IndexOf('>', i + 1);
                // A refused tag costs only its opening bracket: scanning goes on at the next
                // character, so a real tag further along, even before the same closing bracket, is
                // still found.
                if (close > i && TryApplyTag(source.AsSpan(i + 1, close - i - 1), ref state, baseStyle, baseSize, sheets, into))
                {
                    i = close;
                    continue;
                }
            }
            if (c == '\r') continue;
            var kind = c == '\n' ? TextItemKind.LineBreak : TextItemKind.Char;
            int cp = char.IsSurrogatePair(source, i) ? char.ConvertToUtf32(c, source[++i]) : c;
            into.Add(Item(kind, cp, state, baseStyle));
        }
    }

    private const string NoParse = "<noparse>", NoParseEnd = "</noparse>";

    /// <summary>The text after &lt;noparse&gt; up to its closing tag, as it stands; returns where parsing goes on.</summary>
    private static int AddUnparsed(string source, int from, in State state, FontStyle baseStyle, List<TextItem> into)
    {
        int end = source.IndexOf(NoParseEnd, from, StringComparison.OrdinalIgnoreCase);
        // Without a closing tag the rest of the string is literal, and the Min below keeps the
        // returned index within the source.
        if (end < 0) end = source.Length;
        for (int i = from; i < end; i++)
        {
            char c = source[i];
            if (c == '\r') continue;
            int cp = char.IsSurrogatePair(source, i) ? char.ConvertToUtf32(c, source[++i]) : c;
            into.Add(Item(c == '\n' ? TextItemKind.LineBreak : TextItemKind.Char, cp, state, baseStyle));
        }
        return Math.Min(source.Length, end + NoParseEnd.Length);
    }

    private static TextItem Item(TextItemKind kind, int codepoint, in State s, FontStyle baseStyle, Sprite? sprite = null)
    {
        // Tags only add to the base style: closing a bold tag cannot make a bold element regular.
        // A null colour or alignment means that no tag sets one.
        var style = baseStyle | (s.Bold > 0 ? FontStyle.Bold : 0) | (s.Italic > 0 ? FontStyle.Italic : 0);
        return new TextItem(kind, codepoint, style, s.Scales.Count > 0 ? s.Scales[^1] : 1,
            s.Colors.Count > 0 ? s.Colors[^1] : null, s.Aligns.Count > 0 ? s.Aligns[^1] : null, s.NoBreak > 0, sprite, s.Underline > 0);
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, ref State s, FontStyle baseStyle, float baseSize, SpriteSheets? sheets, List<TextItem> into)
    {
        tag = tag.Trim();
        bool closing = tag.StartsWith("/");
        var body = closing ? tag[1..] : tag;
        int equals = body.IndexOf('=');
        var name = (equals >= 0 ? body[..equals] : body).Trim();
        var value = equals >= 0 ? Unquote(body[(equals + 1)..]) : default;

        // Clamped at zero, since a stray closing tag would otherwise leave -1 and cancel the next
        // opening one. With a value, as in b=1, the tag is refused.
        if (Is(name, "b") && equals < 0) { s = s with { Bold = Math.Max(0, s.Bold + (closing ? -1 : 1)) }; return true; }
        if (Is(name, "i") && equals < 0) { s = s with { Italic = Math.Max(0, s.Italic + (closing ? -1 : 1)) }; return true; }
        if (Is(name, "u") && equals < 0) { s = s with { Underline = Math.Max(0, s.Underline + (closing ? -1 : 1)) }; return true; }
        if (Is(name, "nobr") && equals < 0) { s = s with { NoBreak = Math.Max(0, s.NoBreak + (closing ? -1 : 1)) }; return true; }
        if (closing)
        {
            if (equals >= 0) return false;
            if (Is(name, "color")) return Pop(s.Colors);
            if (Is(name, "size")) return Pop(s.Scales);
            if (Is(name, "align")) return Pop(s.Aligns);
            return false;
        }
        if (Is(name, "color") && ParseColor(value.ToString(), out var color)) { s.Colors.Add(color); return true; }
        if (Is(name, "size") && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
        {
            // Kept relative to the base: size 18 at base 36 gives 0.5, which comes out as 12 when
            // fitting settles on 24. A new base size therefore needs a new parse.
            s.Scales.Add(size / baseSize);
            return true;
        }
        if (Is(name, "align"))
        {
            float? align = value.ToString().ToLowerInvariant() switch { "left" => 0, "center" => 0.5f, "right" => 1, _ => null };
            if (align is null) return false;
            s.Aligns.Add(align.Value);
            return true;
        }
        if (name.StartsWith("sprite", StringComparison.OrdinalIgnoreCase)) return TryAddSprite(body, s, baseStyle, sheets, into);
        return false;
    }

    /// <summary>&lt;sprite="SHEET" index=N&gt;: a missing sheet or index draws nothing.</summary>
    private static bool TryAddSprite(ReadOnlySpan<char> body, in State s, FontStyle baseStyle, SpriteSheets? sheets, List<TextItem> into)
    {
        var text = body.ToString();
        // Splitting on spaces means that a sheet name containing one, even in quotes, yields too
        // many parts and the tag stays as text.
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !parts[0].StartsWith("sprite=", StringComparison.OrdinalIgnoreCase) || !parts[1].StartsWith("index=", StringComparison.OrdinalIgnoreCase))
            return false;
        var sheet = Unquote(parts[0].AsSpan(7)).ToString();
        if (!int.TryParse(parts[1].AsSpan(6), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) return false;
        var sprite = sheets?.Find(sheet, index);
        if (sprite is not null) into.Add(Item(TextItemKind.Sprite, 0, s, baseStyle, sprite));
        return true;
    }

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["yellow"] = Color.Yellow,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["white"] = Color.White,
        ["black"] = Color.Black,
    };

    private static bool ParseColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        return Named.TryGetValue(value, out color);
    }

    /// <summary>
    /// True even when the stack is empty, so a closing tag without a partner vanishes instead of
    /// being shown.
    /// </summary>
    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
        return true;
    }

    private static bool Is(ReadOnlySpan<char> name, string tag) => name.Equals(tag, StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // Only a matching pair is stripped; a lone or mismatched quote stays part of the value.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
        return value;
    }
}
