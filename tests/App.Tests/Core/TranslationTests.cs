/*
 * Checks the translate component: the pass over the scene's texts, the static lookups, the choice
 * of language and the treatment of broken or doubled tables. Each test gets an AppFixture with
 * French as the system language, and Start puts the component on a root object with its tables.
 * The static lookups answer from the started service, so a test calls Start, or starts a host
 * itself, before it looks anything up.
 */
using System.Globalization;
using App.Core;
using App.Core.Translation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui.Text;
using Newtonsoft.Json.Linq;

namespace App.Tests.Core;

public class TranslationTests : IDisposable
{
    private readonly AppFixture app;

    public TranslationTests() => app = new AppFixture(systemLanguage: "French");

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The header written here never shows up in the service: the name of the asset decides it, as
    /// the test on broken tables proves.
    /// </summary>
    private static TextAsset Table(string name, string data) => new(name, "{\"header\":\"ignored\",\"data\":" + data + "}");

    /// <summary>
    /// The order matters: "Same" is in two French tables and a lookup must give the text of the
    /// earlier one. The Broken table is cut off in the middle of its JSON so that parsing fails.
    /// The list is shared by the tests and must not be changed by one of them.
    /// </summary>
    private static readonly List<TextAsset> Tables =
    [
        Table("Screens_English.json", "{\"Continue\":\"Continue\",\"Title\":\"Title\"}"),
        Table("Screens_French.json", "{\"Continue\":\"Continuer\",\"Title\":\"Titre\",\"Same\":\"first\"}"),
        Table("Other_French.json", "{\"Same\":\"second\"}"),
        Table("Broken_French.json", "{\"Continue\":"),
        Table("compliance_essentials_French.json", "{\"Prompt\":\"Touchez\"}"),
    ];

    private translate Start(Action<SceneObject>? build = null, List<TextAsset>? tables = null)
    {
        translate service = null!;
        app.Host.Start("test", scene =>
        {
            var root = new SceneObject("Canvas", scene);
            // The tables are handed over while the component is being added, and the labels are
            // built in the same scene callback, so the pass finds both.
            service = root.AddComponent<translate>(t => t.translations = tables ?? Tables);
            build?.Invoke(root);
        });
        return service;
    }

    private static PlainText Label(SceneObject parent, string text, bool active = true)
    {
        var o = new SceneObject(text, parent);
        // Switched off before the text component is added, so a hidden label's component is never
        // active and the pass has to find it all the same.
        o.SetActive(active);
        var label = o.AddComponent<PlainText>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void The_pass_translates_bracketed_texts_empties_missing_ones_keeps_raw_ones_and_reaches_inactive_screens()
    {
        PlainText bracket = null!, missing = null!, raw = null!, plain = null!, unknown = null!, hidden = null!;
        RichText rich = null!;
        var service = Start(root =>
        {
            bracket = Label(root, "[Continue]");
            missing = Label(root, "[Nowhere]");
            raw = Label(root, "![Continue]");
            plain = Label(root, "Title");
            unknown = Label(root, "Just words");
            hidden = Label(new SceneObject("Off", root), "[Title]", active: false);
            rich = new SceneObject("Rich", root).AddComponent<RichText>();
            rich.Text = "[Continue]";
        });

        // "[Continue]" is looked up without its brackets, and "[Nowhere]" has no entry and becomes
        // empty. "![Continue]" only loses its marks and stays English. "Title" is translated
        // without brackets because the whole text is a key, while "Just words" is no key and stays
        // as it is.
        Assert.Equal(("Continuer", "", "Continue", "Titre", "Just words", "Titre", "Continuer"),
            (bracket.Text, missing.Text, raw.Text, plain.Text, unknown.Text, hidden.Text, rich.Text));
        Assert.Equal([raw], service.untranslated);
        Assert.True(service.processed);
    }

    [Fact]
    public void Lookups_take_the_first_table_and_a_missing_key_gives_the_language_error_with_its_log_lines()
    {
        Start();
        // Capture begins after Start, because the broken table logs a line of its own and would
        // spoil the exact list below.
        using var log = Log.Capture();
        Assert.Equal("first", translate.ConvertString("Same"));
        Assert.Equal("<LanguageError>", translate.ConvertString("Nowhere"));
        Assert.Equal(["Translation not in translationList 'Nowhere'", "Missing Translation 'Nowhere'"], log.Messages);
        // The "!" mark gives an empty string here, whereas the pass over the scene leaves the raw
        // text on the label.
        Assert.Equal(("", "Titre"), (translate.ConvertStringWithBraces("![Title]"), translate.ConvertStringWithBraces("[Title]")));
    }

    [Fact]
    public void Course_texts_come_from_the_table_named_after_the_course_in_any_letter_case()
    {
        Start();
        Assert.Equal("Touchez", translate.ConvertString("Prompt", "COMPLIANCE_ESSENTIALS"));
        // "Continue" is in the Screens table but not in the course's own: a course lookup does not
        // fall back to the general tables, and it gives null instead of the error text.
        Assert.Null(translate.ConvertString("Continue", "compliance_essentials"));
        // ConvertCourseString gets no course name, so it depends on the mnemonic of the current
        // loader, which is set here in yet another casing.
        App.Core.GeneralData.courseDataLoader = new SceneObject("Loader", app.Host.Scenes.Active!)
            .AddComponent<App.Core.Apps.CourseDataLoader>(l => l.courseData.CourseMnemonic = "Compliance_Essentials");
        Assert.Equal("Touchez", translate.ConvertCourseString("Prompt"));
    }

    [Fact]
    public void A_table_that_does_not_parse_is_left_out_with_a_log_line_and_headers_drop_the_language()
    {
        // Capture has to begin before Start here, since the parse error is logged while the
        // service starts.
        using var log = Log.Capture();
        var service = Start();
        Assert.Contains(log.Messages, m => m.StartsWith("Exception :"));
        // The broken table is gone and the others keep their order. Only the language ending is
        // cut, so "compliance_essentials_French.json" keeps the underscore inside its name.
        Assert.Equal(["Screens", "Other", "compliance_essentials"], service.translationList.Select(t => t.header));
    }

    [Fact]
    public void The_duplicate_report_names_both_tables_for_each_order()
    {
        var service = Start();
        using var log = Log.Capture();
        service.TestDuplicates();
        // One shared key gives two lines, because the pair is reported once from each side.
        Assert.Equal(["Duplicate Keys: 'Same' in Screens and Other", "Duplicate Keys: 'Same' in Other and Screens"], log.Messages);
    }

    [Fact]
    public void An_unlisted_system_language_falls_back_to_english_with_a_log_line()
    {
        using var host = new HeadlessHost(options: new HostOptions { SystemLanguage = "Klingon" });
        // Made current before the start, so that the service reads Klingon from this host and not
        // French from the fixture.
        AppHost.Current = host;
        using var log = Log.Capture();
        translate service = null!;
        host.Start("test", scene => service = new SceneObject("Canvas", scene).AddComponent<translate>(t => t.translations = Tables));
        Assert.Equal("English", service.usingLanguage);
        Assert.Contains("Could not find language Klingon", log.Messages);
        // The French table would give "Continuer", so this shows that the English table was really
        // loaded.
        Assert.Equal("Continue", translate.ConvertString("Continue"));
    }

    [Fact]
    public void The_shipped_tables_have_the_same_keys_in_english_and_french_and_a_french_system_gets_french()
    {
        Assert.Equal("French", ApplicationServices.LanguageOf(CultureInfo.GetCultureInfo("fr-FR")));
        var shipped = TextAsset.ShippedTranslations();
        // Without this check the loop below would pass on an empty list.
        Assert.NotEmpty(shipped);
        foreach (var english in shipped.Where(t => t.name.EndsWith("_English.json")))
        {
            // Single also fails when the French counterpart is missing or there are two of them.
            var french = shipped.Single(t => t.name == english.name.Replace("_English", "_French"));
            Assert.Equal(Keys(english), Keys(french));
        }

        Start(tables: shipped);
        Assert.StartsWith("Voulez-vous vraiment quitter ?", translate.ConvertString("Quit question progress"));
        Assert.Equal("Oups ! Une erreur s'est produite. ", translate.errorOops);
    }

    /// <summary>
    /// The full stop right after {0} goes when the name ends in "?" or "!", in the middle of a text
    /// as well as at its end. A name without such a mark keeps the stop, and so does an empty one,
    /// which gives "Welcome to .".
    /// </summary>
    [Theory]
    [InlineData("Welcome to {0}.", "Fair or not?", "Welcome to Fair or not?")]
    [InlineData("Welcome to {0}. You have one attempt at each topic.", "Fair or not?", "Welcome to Fair or not? You have one attempt at each topic.")]
    [InlineData("Congratulations, you have passed {0}.", "Inbox security", "Congratulations, you have passed Inbox security.")]
    [InlineData("Bienvenue dans {0}.", "Bravo!", "Bienvenue dans Bravo!")]
    [InlineData("Welcome to {0}.", "", "Welcome to .")]
    public void A_name_that_ends_its_own_sentence_takes_no_full_stop_after_it(string text, string name, string shown) =>
        Assert.Equal(shown, translate.WithName(text, name));

    /// <summary>
    /// Sorted, so that two tables with the same keys in a different order count as equal.
    /// </summary>
    private static string[] Keys(TextAsset table) => ((JObject)JObject.Parse(table.text)["data"]!).Properties().Select(p => p.Name).Order().ToArray();
}
