/*
 * Checks the editing model behind a text field directly, with no scene, input device or frame
 * steps. Each test builds a model through the Model helper, places the caret or a selection,
 * applies an edit and reads back text, caret and selection. A selection runs between Anchor and
 * Caret; the bool on the move methods decides whether the anchor stays behind (true) or follows
 * the caret (false).
 */
using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Controls;

public class TextEditModelTests
{
    /// <summary>
    /// Initialisers run in written order, so the content type and limit are in force before Text is
    /// assigned and trimmed. A limit of 0 means no limit.
    /// </summary>
    private static TextEditModel Model(string text = "", ContentType type = ContentType.Standard, int limit = 0) =>
        new() { ContentType = type, CharacterLimit = limit, Text = text };

    /// <summary>
    /// Characters are taken one by one and refused ones are skipped without stopping the rest:
    /// "-12-3x" keeps the first minus, drops the second and the x, and gives "-123".
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "", "Hi there!", "Hi there!")]
    [InlineData(ContentType.Standard, 4, "", "abcdef", "abcd")]
    [InlineData(ContentType.Standard, 4, "abc", "de", "abcd")]
    [InlineData(ContentType.Standard, 3, "", "a😀bc", "a😀b")] // the limit counts characters, not UTF-16 units
    [InlineData(ContentType.Pin, 4, "", "12a34 5", "1234")]
    [InlineData(ContentType.IntegerNumber, 0, "", "-12-3x", "-123")]
    [InlineData(ContentType.IntegerNumber, 0, "-3", "5", "-35")]
    [InlineData(ContentType.EmailAddress, 0, "", "zoë.b @firm.com", "zo.b@firm.com")]
    public void Typing_keeps_what_the_content_type_and_limit_allow(ContentType type, int limit, string start, string typed, string expected)
    {
        var model = Model(start, type, limit);
        model.Insert(typed);
        Assert.Equal(expected, model.Text);
        // The caret counts UTF-16 units although the limit counts characters: "a😀b" is three
        // characters but puts the caret at 4.
        Assert.Equal(expected.Length, model.Caret);
    }

    [Fact]
    public void Nothing_may_be_typed_before_a_leading_minus()
    {
        var model = Model("-3", ContentType.IntegerNumber);
        model.MoveHome(false);
        // Insert returns false when nothing was accepted; "5" at the front would have made "5-3".
        Assert.False(model.Insert("5"));
        Assert.Equal("-3", model.Text);
    }

    [Fact]
    public void Setting_text_trims_to_the_limit()
    {
        Assert.Equal("abc", Model("abcdef", limit: 3).Text);
    }

    /// <summary>
    /// At caret 0 there is nothing to remove. After "a😀" the caret stands at 3 and moves to 1,
    /// because the emoji takes two units.
    /// </summary>
    [Theory]
    [InlineData("hello", 5, "hell", 4)]
    [InlineData("hello", 0, "hello", 0)]
    [InlineData("a😀", 3, "a", 1)]     // the emoji goes as one character
    [InlineData("e\u0301e", 2, "e", 0)]     // an e with a combining accent goes whole
    public void Backspace_removes_one_whole_character(string text, int caret, string expected, int expectedCaret)
    {
        var model = Model(text);
        model.MoveCaret(caret, false);
        model.Backspace();
        Assert.Equal(expected, model.Text);
        Assert.Equal(expectedCaret, model.Caret);
    }

    /// <summary>
    /// At the end of the text Delete changes nothing.
    /// </summary>
    [Theory]
    [InlineData("hello", 0, "ello")]
    [InlineData("hello", 5, "hello")]
    [InlineData("😀a", 0, "a")]
    public void Delete_removes_the_character_after_the_caret(string text, int caret, string expected)
    {
        var model = Model(text);
        model.MoveCaret(caret, false);
        model.Delete();
        Assert.Equal(expected, model.Text);
    }

    [Fact]
    public void Shift_movement_selects_and_typing_replaces_the_selection()
    {
        var model = Model("hello world");
        model.MoveHome(false);
        for (int i = 0; i < 5; i++) model.MoveRight(true);
        Assert.Equal("hello", model.SelectedText);
        model.Insert("Hi");
        Assert.Equal("Hi world", model.Text);
        Assert.Equal(2, model.Caret);
        Assert.False(model.HasSelection);
    }

    [Fact]
    public void Shift_end_from_the_middle_then_backspace_deletes_the_tail()
    {
        var model = Model("abcdef");
        model.MoveCaret(2, false);
        model.MoveEnd(true);
        // Only the selected "cdef" goes; the "b" before it must survive.
        model.Backspace();
        Assert.Equal("ab", model.Text);
    }

    [Fact]
    public void Arrows_without_shift_collapse_a_selection_to_its_side()
    {
        var model = Model("abcdef");
        model.MoveCaret(1, false);
        model.MoveCaret(4, true);
        model.MoveLeft(false);
        // Caret 4 collapses to the selection's left side, 1, and doesn't step on to 3. MoveRight
        // likewise lands on 4, not 5.
        Assert.Equal((1, 1), (model.Caret, model.Anchor));
        model.MoveCaret(4, true);
        model.MoveRight(false);
        Assert.Equal((4, 4), (model.Caret, model.Anchor));
    }

    [Fact]
    public void Refused_typing_keeps_the_selection()
    {
        var model = Model("1234", ContentType.Pin);
        model.SelectAll();
        // The selection may only be removed once some typed character has been accepted; otherwise
        // a stray letter would wipe the PIN.
        Assert.False(model.Insert("x"));
        Assert.Equal("1234", model.SelectedText);
    }

    [Fact]
    public void Replacing_a_selection_frees_room_under_the_limit()
    {
        var model = Model("abcd", limit: 4);
        model.MoveCaret(1, false);
        model.MoveCaret(3, true);
        // Replacing "bc" leaves two characters, so the limit of 4 has room for X and Y but not Z.
        model.Insert("XYZ");
        Assert.Equal("aXYd", model.Text);
    }

    [Fact]
    public void A_pin_shows_masked_and_never_copies()
    {
        var model = Model("1234", ContentType.Pin);
        Assert.Equal("••••", model.DisplayText);
        // Selecting everything first shows that the empty results come from the content type and
        // not from a missing selection.
        model.SelectAll();
        Assert.Equal("", model.Copy());
        Assert.Equal("", model.Cut());
        Assert.Equal("1234", model.Text);
    }

    [Fact]
    public void Cut_and_paste_move_text_and_paste_drops_line_breaks()
    {
        var model = Model("hello world");
        model.MoveCaret(5, false);
        model.MoveEnd(true);
        var cut = model.Cut();
        Assert.Equal(" world", cut);
        model.MoveHome(false);
        model.Paste("big\r\n");
        Assert.Equal("bighello", model.Text);
    }

    [Fact]
    public void The_caret_snaps_to_character_boundaries()
    {
        var model = Model("😀");
        // Index 1 would fall between the emoji's two units, so the caret snaps back to 0; moving
        // right then crosses both.
        model.MoveCaret(1, false);
        Assert.Equal(0, model.Caret);
        model.MoveRight(false);
        Assert.Equal(2, model.Caret);
    }
}
