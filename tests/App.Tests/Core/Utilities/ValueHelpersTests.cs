/*
 * Pins down the edge cases of helpers that need no running app, by comparing their results for
 * chosen inputs. They treat bad input differently: some throw, some answer a fallback or an empty
 * text, and some leave the caller's variable as it was, so a change to one of them should keep its
 * own way of failing. Tests that depend on the culture set it and put the old one back in a
 * finally block.
 */
using System.Globalization;
using App.Core;
using App.Core.Utilities;
using Engine.Diagnostics;
using Engine.Ui;
using Newtonsoft.Json.Linq;

namespace App.Tests.Core.Utilities;

/// <summary>The state object's colour, date and text helpers and the small shared utilities.</summary>
public class ValueHelpersTests
{
    /// <summary>
    /// Each pair of digits is one channel: 1A, 2B and 3C give 26, 43 and 60. The FF in the third
    /// row changes nothing.
    /// </summary>
    [Theory]
    [InlineData("#1A2b3C")]
    [InlineData("1a2B3c")]
    [InlineData("#1A2B3CFF")] // further digits are ignored
    public void StringToColor_reads_six_digits_with_or_without_the_hash_in_any_case(string text) =>
        Assert.Equal(Color.FromBytes(0x1a, 0x2b, 0x3c), GeneralData.StringToColor(text));

    /// <summary>
    /// Five digits, a character that is not hexadecimal, and no digits at all.
    /// </summary>
    [Theory]
    [InlineData("#12345")]
    [InlineData("12G456")]
    [InlineData("")]
    public void A_malformed_colour_fails_and_the_content_form_keeps_the_current_colour_with_a_warning(string text)
    {
        Assert.Throws<FormatException>(() => GeneralData.StringToColor(text));
        using var log = Log.Capture();
        // The overload with a current colour does not throw: it hands that colour back and logs
        // exactly one warning.
        Assert.Equal(Color.Green, GeneralData.StringToColor(text, Color.Green));
        Assert.Single(log.Entries, e => e.Kind == LogKind.Warning);
    }

    /// <summary>
    /// One full channel is enough for black, as pure blue shows, while 0.75 in all three still
    /// gives white.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(0.5f, 0.5f, 0.5f, false)]
    [InlineData(0.75f, 0.75f, 0.75f, false)]
    public void InverseColor_answers_dark_text_when_a_channel_is_light(float r, float g, float b, bool dark) =>
        Assert.Equal(dark ? Color.Black : Color.White, GeneralData.InverseColor(new Color(r, g, b, 0)));

    /// <summary>
    /// Truncation keeps 59.999 at 59.99, where rounding would show 60.00. 3723.04 is one hour
    /// (3600), two minutes (120) and 3.04 seconds; below 3600 the hours are left out.
    /// </summary>
    [Theory]
    [InlineData(59.999f, "00:59.99")]
    [InlineData(3723.04f, "01:02:03.04")]
    [InlineData(0f, "00:00.00")]
    [InlineData(3599.5f, "59:59.50")]
    [InlineData(36000f, "10:00:00.00")]
    public void FormatSeconds_truncates_to_hundredths_and_adds_hours_from_one_hour(float seconds, string expected) =>
        Assert.Equal(expected, GeneralData.FormatSeconds(seconds));

    /// <summary>
    /// The first row must stay on 31 March: converting 23:00 UTC to the local time of a device
    /// further east would give 1 April.
    /// </summary>
    [Theory]
    [InlineData("2024-03-31T23:00:00Z", true)]
    [InlineData("2024-03-31", true)]
    [InlineData("31/03/2024", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ConvertStringToDateTime_takes_the_date_part_at_midnight_or_answers_180_days_ahead(string? text, bool parses)
    {
        // A fixed time makes the fallback exact: 180 days later is 2 November 2026, still at
        // 07:08:09.
        var now = new DateTime(2026, 5, 6, 7, 8, 9);
        var date = GeneralData.ConvertStringToDateTime(text, now);
        Assert.Equal(parses ? new DateTime(2024, 3, 31) : now.AddDays(180), date);
    }

    [Fact]
    public void Server_dates_read_the_same_on_a_device_whose_calendar_is_not_gregorian()
    {
        var saved = CultureInfo.CurrentCulture;
        // The Thai culture counts years in the Buddhist calendar, 543 ahead, so reading 2024 by it
        // would give the year 1481.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("th-TH");
        // The fallback is counted from DateTime.MinValue here, so it cannot be mistaken for the
        // expected date.
        try { Assert.Equal(new DateTime(2024, 3, 31), GeneralData.ConvertStringToDateTime("2024-03-31T08:00:00Z", DateTime.MinValue)); }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void LongDate_names_the_weekday_and_the_month_in_the_device_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try { Assert.Equal("Sunday, 07 April 2024", GeneralData.LongDate(new DateTime(2024, 4, 7))); }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Of two matching tags the first one counts. A tag that is absent and one that is not closed
    /// both give an empty text.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b> and <b>more</b>", "b", "bold")]
    [InlineData("<size>12</size>", "b", "")]
    [InlineData("<size>12", "size", "")]
    public void RTFStyle_answers_the_first_tags_text(string source, string name, string expected) =>
        Assert.Equal(expected, GeneralData.RTFStyle(source, name));

    [Fact]
    public void The_typed_tag_readers_set_their_output_only_from_a_readable_tag()
    {
        int size = 1;
        GeneralData.RTFStyleINT("<size>42</size>", "size", ref size);
        Assert.Equal(42, size);
        // "big" is no number, so size keeps the 42 from the call before and is not reset to 0.
        GeneralData.RTFStyleINT("<size>big</size>", "size", ref size);
        Assert.Equal(42, size);
        var flag = false;
        GeneralData.RTFStyleBOOL("<on>True</on>", "on", ref flag);
        Assert.True(flag);
    }

    /// <summary>
    /// Slashes and backslashes at a join shrink to one "/", so "a\", "\b\" and "c/" become
    /// "a/b/c/". With several parts the last one keeps its closing slash, but a single part loses
    /// it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "https://example.com/", "/files", "video.mp4" }, "https://example.com/files/video.mp4")]
    [InlineData(new[] { "a\\", "\\b\\", "c/" }, "a/b/c/")]
    [InlineData(new[] { "only/" }, "only")]
    [InlineData(new string[0], "")]
    public void CombineUri_joins_with_single_slashes_trimming_only_the_joins(string[] parts, string expected) =>
        Assert.Equal(expected, UriExtension.CombineUri(parts));

    [Fact]
    public void CombineUri_counts_absent_parts_as_empty()
    {
        // A lone null is passed as the whole array and gives an empty result. In the next call it
        // is just the first element, so it counts as an empty part and the slash of the join
        // remains.
        Assert.Equal("", UriExtension.CombineUri(null));
        Assert.Equal("/b", UriExtension.CombineUri(null, "b"));
    }

    [Fact]
    public void IsNullOrEmpty_is_true_for_none_and_empty_and_false_for_one_absent_element()
    {
        Assert.True(((string?)null).IsNullOrEmpty());
        Assert.True("".IsNullOrEmpty());
        Assert.True(new List<int>().IsNullOrEmpty());
        Assert.True(Array.Empty<string>().IsNullOrEmpty());
        Assert.True(((int[]?)null).IsNullOrEmpty());
        // A list holding one null still has an element, so it is not empty.
        Assert.False(new List<string?> { null }.IsNullOrEmpty());
        Assert.False(new HashSet<int> { 1 }.IsNullOrEmpty());
    }

    [Fact]
    public void Rename_keeps_the_value_and_the_place_and_refuses_what_is_not_a_property()
    {
        var document = JObject.Parse("{\"a\":1,\"old\":[2],\"c\":3}");
        // Rename is called on the value, here the array [2], and changes the name of the property
        // that holds it.
        document["old"]!.Rename("new");
        Assert.Equal("{\"a\":1,\"new\":[2],\"c\":3}", document.ToString(Newtonsoft.Json.Formatting.None));
        // The runtime appends the parameter's name in brackets to the message, so the comparison
        // stops before " (".
        Assert.Equal("Cannot rename a null token", Assert.Throws<ArgumentNullException>(() => ((JToken?)null).Rename("x")).Message.Split(" (")[0]);
        // Neither this lone property nor the root document is the value of a property, so there is
        // no name to change.
        Assert.Throws<InvalidOperationException>(() => new JProperty("p", 1).Rename("x"));
        Assert.Throws<InvalidOperationException>(() => document.Rename("x"));
    }

    private sealed class Entry
    {
        /// <summary>
        /// The initial 7 and the empty list differ from 0 and null, so the last assertion can tell
        /// zeroed members from freshly initialised ones.
        /// </summary>
        public int score = 7;
        public List<int> times = [];
        public Entry? inner;
    }

    [Fact]
    public void DeepCopy_shares_nothing_with_its_source_and_FromJsonOverwrite_of_nothing_zeroes_every_member()
    {
        var source = new Entry { score = 3, times = [1, 2], inner = new Entry { score = 4 } };
        var copy = GeneralData.DeepCopy(source);
        Assert.Equal(3, copy.score);
        Assert.Equal([1, 2], copy.times);
        Assert.NotSame(source.times, copy.times);
        Assert.NotSame(source.inner, copy.inner);
        Assert.Equal(4, copy.inner!.score);

        // Members missing from the JSON do not keep their values: score drops from 3 to 0, not
        // back to 7, and both references become null.
        GeneralData.FromJsonOverwrite("{}", copy);
        Assert.Equal((0, null, null), (copy.score, copy.times, copy.inner));
    }
}
