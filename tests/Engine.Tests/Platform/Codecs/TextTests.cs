/*
 * Fixes two things about text: what Unicode compatibility normalization makes of ligatures,
 * circled digits and accents, and which date and number formats the `TextCultures` members give.
 */
using System.Globalization;
using System.Text;
using Engine.Platform.Codecs;

namespace Engine.Tests.Platform.Codecs;

public sealed class TextTests
{
    [Theory]
    [InlineData("ﬁle", NormalizationForm.FormKC, "file")]
    [InlineData("①²", NormalizationForm.FormKC, "12")]
    [InlineData("é", NormalizationForm.FormKD, "e\u0301")]
    [InlineData("ﬀ café", NormalizationForm.FormKD, "ff cafe\u0301")]
    public void Compatibility_forms_fold_ligatures_and_decompose(string text, NormalizationForm form, string expected)
    {
        Assert.Equal(expected, text.Normalize(form));
    }

    [Fact]
    public void The_english_culture_gives_the_us_general_date_form_whatever_the_device()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German settings make the difference visible: `English` must still put month before
            // day, while `Device` must follow the current culture and use a decimal comma.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("5/1/2024 12:00:00 AM", new DateTime(2024, 5, 1).ToString(TextCultures.English));
            Assert.Equal("1,5", 1.5.ToString(TextCultures.Device));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
