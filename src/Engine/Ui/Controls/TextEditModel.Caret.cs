/*
 * Moves the caret and anchor through the text by whole text elements. Public moves go through
 * MoveCaret, which clamps and snaps the index, or Collapse, which reuses a selection end. The
 * boundary helpers also serve deletion, and the length and truncation helpers count the same
 * elements for the character limit.
 */
using System.Globalization;

namespace Engine.Ui.Controls;

public sealed partial class TextEditModel
{
    public void MoveLeft(bool extendSelection)
    {
        // Without extending, a selection from 2 to 5 collapses to 2 instead of stepping left from
        // the caret.
        if (HasSelection && !extendSelection) Collapse(SelectionStart);
        else MoveCaret(Caret == 0 ? 0 : PreviousBoundary(Caret), extendSelection);
    }

    public void MoveRight(bool extendSelection)
    {
        if (HasSelection && !extendSelection) Collapse(SelectionEnd);
        else MoveCaret(Caret == text.Length ? Caret : NextBoundary(Caret), extendSelection);
    }

    public void MoveHome(bool extendSelection) => MoveCaret(0, extendSelection);

    public void MoveEnd(bool extendSelection) => MoveCaret(text.Length, extendSelection);

    public void SelectAll()
    {
        Anchor = 0;
        Caret = text.Length;
    }

    /// <summary>Puts the caret at an index (snapped to a character boundary), optionally keeping the anchor.</summary>
    public void MoveCaret(int index, bool extendSelection)
    {
        Caret = SnapToBoundary(Math.Clamp(index, 0, text.Length));
        if (!extendSelection) Anchor = Caret;
    }

    private void Collapse(int at) => Caret = Anchor = at;

    /// <summary>
    /// Rounds down by walking from the start: in "a" plus an "e" with a combining accent, index 2
    /// becomes 1.
    /// </summary>
    private int SnapToBoundary(int index)
    {
        int position = 0;
        while (position < index)
        {
            int next = NextBoundary(position);
            if (next > index) break;
            position = next;
        }
        return position;
    }

    private int NextBoundary(int index) => index + StringInfo.GetNextTextElementLength(text, index);

    /// <summary>
    /// Remembers the start of the last element passed; index 0 gives 0.
    /// </summary>
    private int PreviousBoundary(int index)
    {
        int position = 0, last = 0;
        while (position < index)
        {
            last = position;
            position = NextBoundary(position);
        }
        return last;
    }

    private static int LengthInCharacters(string s) => new StringInfo(s).LengthInTextElements;

    private static string Truncate(string s, int limit)
    {
        if (limit <= 0) return s;
        var info = new StringInfo(s);
        return info.LengthInTextElements <= limit ? s : info.SubstringByTextElements(0, limit);
    }
}
