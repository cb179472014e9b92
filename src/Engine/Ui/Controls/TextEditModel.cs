using System.Globalization;
using System.Text;

namespace Engine.Ui.Controls;

/// <summary>
/// The text of an input field with its caret and selection, and the editing operations on it.
/// Positions are indexes into the text and move by whole characters (surrogate pairs and
/// combining marks stay together). The character limit counts such characters.
/// </summary>
public sealed partial class TextEditModel
{
    private string text = "";

    /// <summary>The shortest text is "" and the longest <see cref="CharacterLimit"/> characters; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>The character that hides each character of a PIN.</summary>
    public char MaskCharacter { get; set; } = '•';

    /// <summary>Setting the text trims it to the limit and puts the caret at its end.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = Truncate(value ?? "", CharacterLimit);
            Caret = Anchor = text.Length;
        }
    }

    /// <summary>Where new characters go.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public bool HasSelection => Caret != Anchor;

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string SelectedText => text[SelectionStart..SelectionEnd];

    public bool IsMasked => ContentType == ContentType.Pin;

    /// <summary>The text as shown: a PIN as one mask character per character.</summary>
    public string DisplayText => IsMasked ? new string(MaskCharacter, LengthInCharacters(text)) : text;

    /// <summary>Maps a position in <see cref="Text"/> to the same place in <see cref="DisplayText"/>.</summary>
    public int DisplayIndex(int index) => IsMasked ? LengthInCharacters(text[..index]) : index;

    /// <summary>Types characters over the selection; characters the content type refuses and those past the limit are dropped.</summary>
    public bool Insert(string typed)
    {
        var accepted = new StringBuilder();
        var before = text[..SelectionStart];
        var after = text[SelectionEnd..];
        int room = CharacterLimit > 0 ? CharacterLimit - LengthInCharacters(before) - LengthInCharacters(after) : int.MaxValue;
        var elements = StringInfo.GetTextElementEnumerator(typed);
        while (elements.MoveNext() && room > 0)
        {
            var element = (string)elements.Current;
            if (!Accepts(element, before.Length + accepted.Length, before + accepted + after)) continue;
            accepted.Append(element);
            room--;
        }
        if (accepted.Length == 0) return false; // nothing went in: the selection stays
        text = before + accepted + after;
        Caret = Anchor = before.Length + accepted.Length;
        return true;
    }

    /// <summary>Removes the selection, or the character before the caret.</summary>
    public bool Backspace()
    {
        if (HasSelection) return DeleteSelection();
        if (Caret == 0) return false;
        int start = PreviousBoundary(Caret);
        text = text.Remove(start, Caret - start);
        Caret = Anchor = start;
        return true;
    }

    /// <summary>Removes the selection, or the character after the caret.</summary>
    public bool Delete()
    {
        if (HasSelection) return DeleteSelection();
        if (Caret == text.Length) return false;
        text = text.Remove(Caret, NextBoundary(Caret) - Caret);
        return true;
    }

    private bool DeleteSelection()
    {
        int start = SelectionStart;
        text = text.Remove(start, SelectionEnd - start);
        Caret = Anchor = start;
        return true;
    }

    /// <summary>What a copy puts on the clipboard: the selection, or nothing for a masked field.</summary>
    public string Copy() => IsMasked ? "" : SelectedText;

    /// <summary>Copies and removes the selection.</summary>
    public string Cut()
    {
        var copied = Copy();
        if (copied.Length > 0) DeleteSelection();
        return copied;
    }

    /// <summary>Inserts clipboard text; line breaks become nothing because the field is one line.</summary>
    public bool Paste(string clipboard) => Insert(clipboard.Replace("\r", "").Replace("\n", ""));
}
