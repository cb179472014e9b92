/*
 * Checks how texts in a group come to share one font size. A SizeFont gives a text its size class,
 * the SizeFontGroup above it limits who shares, and FontSizer first lets each text fit itself,
 * then fixes the group at the smallest size that counts. Some tests call the fixing pass directly,
 * others step frames and compare with twins, texts without a SizeFont that show what a text fits
 * to alone. FontMinimize, checked last, works on a plain list of texts without groups or classes.
 */
using System.Numerics;
using App.Ui.Fonts;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Tests.Ui.Fonts;

/// <summary>Texts of one size class in one group share the smallest size one of them fitted to.</summary>
public class FontSizingTests
{
    /// <summary>
    /// The largest size of class 1, the class the fixture gives its members by default.
    /// </summary>
    private const float Medium = 45.75f;
    /// <summary>
    /// A text may shrink to half its class's largest size, here 22.875.
    /// </summary>
    private const float MediumMin = Medium / 2;

    /// <summary>
    /// The fixing pass on class 1 members whose fitting settled at the given sizes (0: an empty text;
    /// negative: a member switched off, settled at the size without the sign). Null expected: the
    /// group is left fitting.
    /// </summary>
    [Theory]
    [InlineData(new[] { Medium, 40f, 32f }, 32f)]
    [InlineData(new[] { Medium, 40f, MediumMin }, 40f)] // shrunk to its minimum, it may overflow: it does not count, yet is fixed too
    [InlineData(new[] { Medium, Medium }, null)]
    [InlineData(new[] { 40f, -30f }, 40f)]
    [InlineData(new[] { 0f, 38f }, 38f)]
    [InlineData(new[] { 0f }, null)]
    public void The_fixing_pass_gives_a_groups_shown_texts_the_smallest_size_one_fitted_to_above_its_minimum(float[] settled, float? expected)
    {
        // Filled by the build callback, which runs inside the fixture's constructor, so the list
        // is complete once the fixture exists.
        var members = new List<RichText>();
        using var f = new FontFixture(canvas =>
        {
            var group = FontFixture.Group(canvas, "Group");
            for (int i = 0; i < settled.Length; i++) members.Add(FontFixture.Member(group, "Text" + i, settled[i] == 0 ? "" : "a"));
        });
        // The settled sizes are set by hand and no frame is stepped before the pass, so it works
        // on exactly these values.
        for (int i = 0; i < settled.Length; i++)
        {
            Assert.Equal((Medium, MediumMin, true), (members[i].FontSizeMax, members[i].FontSizeMin, members[i].AutoSize)); // the member set-up
            if (settled[i] != 0) members[i].FontSizeMax = Math.Abs(settled[i]); // a short text fits at its maximum: it settles there
            if (settled[i] < 0) members[i].Object.SetActive(false);
        }

        // For 45.75, 40 and 22.875 the last is at the minimum and does not count, so 40 is the
        // smallest and all three are fixed at it. With every text at 45.75 nothing had to shrink,
        // and the group goes on fitting. The switched-off text at 30 is passed over, and an empty
        // text sets no size but is fixed with the others.
        FontSizer.Minimimize(1);

        for (int i = 0; i < settled.Length; i++)
        {
            var text = members[i];
            // A text the pass left alone still fits itself and keeps its maximum; a switched-off
            // one belongs here even when its group was fixed. A fixed text has its maximum lowered
            // as well, not only its size.
            if (expected is not { } size || settled[i] < 0) Assert.Equal((true, settled[i] == 0 ? Medium : Math.Abs(settled[i])), (text.AutoSize, text.FontSizeMax));
            else Assert.Equal((false, size, size), (text.AutoSize, text.FontSize, text.FontSizeMax));
        }
    }

    [Fact]
    public void Frame_by_frame_a_group_follows_its_smallest_fitted_text_a_changed_text_fits_again_and_the_size_never_grows_back()
    {
        // Ordered from short to long, so that in boxes of equal width the twins fit at three
        // falling sizes.
        string[] answers = ["Yes", "A somewhat longer answer here", "An answer a good deal longer than the others"];
        var inGroup = new List<RichText>();
        var alone = new List<RichText>();
        RichText small = null!, otherGroup = null!;
        using var f = new FontFixture(canvas =>
        {
            var group = FontFixture.Group(canvas, "Answers");
            foreach (var answer in answers)
            {
                inGroup.Add(FontFixture.Member(group, "Answer" + inGroup.Count, answer, width: 600));
                alone.Add(FontFixture.Twin(canvas, "Twin" + alone.Count, answer, width: 600));
            }
            small = FontFixture.Member(group, "Caption", "No", sizeClass: 0);
            otherGroup = FontFixture.Member(FontFixture.Group(canvas, "Other"), "Short", "Yes");
        });
        f.Host.Step(3);

        var fitted = alone.Select(t => t.FittedSize).ToList();
        Assert.Equal(Medium, fitted[0]);
        Assert.True(fitted[1] < Medium && fitted[2] < fitted[1], string.Join(", ", fitted));
        // Repeats the sizer's rule on the twins: a twin that shrank to its minimum is left out,
        // and the smallest of the rest is what the group must share.
        var shared = fitted.Where(s => s > MediumMin).Min();
        Assert.All(inGroup, t => Assert.Equal((false, shared), (t.AutoSize, t.FittedSize)));
        Assert.Equal((true, 38f), (small.AutoSize, small.FittedSize)); // another class of the same group
        Assert.Equal((true, Medium), (otherGroup.AutoSize, otherGroup.FittedSize)); // all fit: left fitting

        inGroup[0].Text = "An answer that runs longer still than every other answer on this screen";
        f.Host.Step(3);
        // This twin sits under the other group but has no SizeFont, so it is not sized with it. It
        // needs a frame of its own to fit.
        var longer = FontFixture.Twin(otherGroup.Object.Parent!, "Twin3", inGroup[0].Text, width: 600);
        f.Host.Step();
        // A new text that fits only at its minimum would not count, and the group would stay at
        // the old size. The next check then fails, so the sample text has to fit somewhere between
        // the two.
        var shrunk = Math.Min(shared, longer.FittedSize > MediumMin ? longer.FittedSize : shared);
        Assert.True(shrunk < shared, $"{longer.FittedSize} fits the new text, {shared} the others; {string.Join(", ", fitted)}");
        Assert.All(inGroup, t => Assert.Equal(shrunk, t.FittedSize));

        // This text would fit at 45.75 by itself, but the group keeps the smaller size.
        inGroup[0].Text = "Ok";
        f.Host.Step(3);
        Assert.All(inGroup, t => Assert.Equal(shrunk, t.FittedSize));
        Assert.DoesNotContain(inGroup, t => t.IsOverflowing);
    }

    [Fact]
    public void Plain_texts_are_held_at_the_smallest_whole_size_one_fitted_to_and_then_stay_held_whatever_their_content()
    {
        PlainText shortOne = null!, longOne = null!, twin = null!;
        using var f = new FontFixture(canvas =>
        {
            var group = FontFixture.Group(canvas, "Options");
            shortOne = Plain(group, "Short", "Yes");
            longOne = Plain(group, "Long", "A rather longer option than the first");
            twin = Plain(canvas, "Twin", longOne.Text);
            (twin.BestFit, twin.MinSize, twin.MaxSize) = (true, 23, 46); // as the class's set-up makes it, outside the group
        });
        // Plain texts take whole sizes, so the class's 45.75 and 22.875 become 46 and 23.
        Assert.Equal((46, 23, true), (shortOne.MaxSize, shortOne.MinSize, shortOne.BestFit));
        f.Host.Step(3);
        var size = (int)twin.FittedSize;
        // Both limits, 23 and 46, are excluded: the twin must have shrunk, yet not to its minimum,
        // or its size would not be the one the group takes.
        Assert.InRange(size, 24, 45);
        Assert.All(new[] { shortOne, longOne }, t => Assert.Equal((false, size), (t.BestFit, t.FontSize)));

        // Unlike a rich text, a plain text that was fixed does not fit again when its content
        // changes: best fit stays off and the size stays.
        shortOne.Text = "Now the longest option of them all by some way";
        f.Host.Step(3);
        Assert.Equal((false, size), (shortOne.BestFit, shortOne.FontSize));
    }

    private static PlainText Plain(SceneObject parent, string name, string text)
    {
        var o = UiElements.Element(parent, name, new Vector2(600, 60));
        var label = UiElements.PlainLabel(o, text, 20, Color.Black, TextAnchor.MiddleCenter);
        // Only a label directly under a group gets a size class, so the twin on the canvas keeps
        // the limits the test gives it.
        if (parent.GetComponent<SizeFontGroup>() is not null) o.AddComponent<SizeFont>(s => s.fontSize = 1);
        return label;
    }

    /// <summary>
    /// Classes run from 0 to 4. Index 7 logs an error and gets the 38 of class 0 rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(0, 38f, null)]
    [InlineData(1, Medium, null)]
    [InlineData(4, 120f, null)]
    [InlineData(7, 38f, "Fontiindex too big 7 list size is 5")]
    public void A_classes_largest_size_and_an_unknown_class_is_logged_and_answers_the_first(int index, float size, string? logged)
    {
        using var capture = Log.Capture();
        Assert.Equal(size, FontSizer.GetMaxSize(index));
        Assert.Equal(logged is null ? [] : [logged], capture.Entries.Where(e => e.Kind == LogKind.Error).Select(e => e.Message));
    }

    [Fact]
    public void A_text_of_a_class_that_does_not_exist_is_logged_and_never_sized_by_its_group()
    {
        // The capture starts before the scene is built, so that a message logged during the set-up
        // is caught too.
        using var capture = Log.Capture();
        RichText odd = null!, fits = null!;
        using var f = new FontFixture(canvas =>
        {
            var group = FontFixture.Group(canvas, "Group");
            fits = FontFixture.Member(group, "Fits", "Yes", sizeClass: 0);
            // Class 5 is one past the last of the five.
            odd = FontFixture.Member(group, "Odd", "A long text that will not fit the box at its largest size", sizeClass: 5);
        });
        f.Host.Step(3);
        Assert.Contains(capture.Entries, e => e.Message == "oops off end of range sizeFont.fontSize=5 FontSizer.instance.fontSizes.Count=5");
        Assert.True(odd.AutoSize);
        Assert.True(fits.AutoSize);
        Assert.Equal(38f, fits.FittedSize); // the odd one's small fitted size did not reach its group's class 0
    }

    /// <summary>
    /// A maxSize of 0 means that no size is given, so the smallest current one, 24, is used. The
    /// empty list only has to pass through without an error.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30f, 24f, 27f }, 0f, 24f)]
    [InlineData(new[] { 30f, 24f, 27f }, 20f, 20f)]
    [InlineData(new float[0], 0f, 0f)]
    public void One_shot_minimising_puts_every_text_at_the_smallest_current_size_or_at_the_size_given(float[] sizes, float maxSize, float expected)
    {
        var texts = new List<RichText>();
        using var f = new FontFixture(canvas =>
        {
            foreach (var size in sizes)
            {
                // A twin starts out fitting itself; that is switched off so that the size set here
                // is its current size.
                var text = FontFixture.Twin(canvas, "Text" + texts.Count, "a");
                (text.AutoSize, text.FontSize) = (false, size);
                texts.Add(text);
            }
        });
        FontMinimize.Minimimize(texts, maxSize);
        Assert.All(texts, t => Assert.Equal((false, expected), (t.AutoSize, t.FontSize)));
        // The way back: every text fits itself again.
        FontMinimize.Autosize(texts);
        Assert.All(texts, t => Assert.True(t.AutoSize));
    }
}
