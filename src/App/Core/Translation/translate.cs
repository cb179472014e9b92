using System.Text;
using App.Core.Utilities;
using Engine.Hosting;
using Engine.Platform.Json;
using Engine.Scenes;

namespace App.Core.Translation;

/// <summary>
/// The translation service. Every text the student sees is looked up by its English text in the
/// tables of the language chosen from the system language. At creation the service loads those
/// tables and makes one pass over every screen text below its own object.
/// </summary>
public partial class translate : Component
{
    public const string LanguageError = "<LanguageError>";
    private const string DefaultLanguage = "English";

    /// <summary>A system language name, as the platform spells it, and the language part of the table names it uses.</summary>
    public sealed record Language(string language, string useLanguage);

    /// <summary>Every table file of every language, in the order the lookups use.</summary>
    public List<TextAsset> translations = [];

    /// <summary>The tables loaded for the chosen language, in load order.</summary>
    public List<TranslationData> translationList = [];

    public List<Language> languages = [new("English", "English"), new("French", "French")];

    public static translate? Of(EngineHost host) => HostInstances.Of(host).Find<translate>();

    public bool processed;

    public static string errorOops { get; set; } = "Error Oops...";
    public static string errorPleaseMakeSure { get; set; } = "Error Please make sure...";

    /// <summary>The chosen table language; empty until chosen.</summary>
    public string usingLanguage = "";

    /// <summary>When set, the duplicate-key report runs at the next frame.</summary>
    public bool testDuplicates;

    /// <summary>Keys the duplicate-key report leaves out.</summary>
    public string[] ignoreDuplicates = [];

    protected override void OnCreate()
    {
        if (Of(Host) is null) HostInstances.Of(Host).Set(this);
        ProcessAllStrings();
        Host.Scenes.ObjectBuilt += TranslateBuilt;
    }

    /// <summary>A screen below this service that is built on first use gets its pass when it is built.</summary>
    private void TranslateBuilt(SceneObject built)
    {
        if (processed && built.IsSelfOrDescendantOf(Object)) ProcessStrings(built);
    }

    protected override void OnUpdate()
    {
        if (!testDuplicates) return;
        testDuplicates = false;
        TestDuplicates();
    }

    protected override void OnDestroy()
    {
        Host.Scenes.ObjectBuilt -= TranslateBuilt;
        // A destroyed service must not keep answering lookups.
        HostInstances.Of(Host).Clear(this);
    }

    /// <summary>The one pass: chooses the language, loads its tables, translates the screen texts and the shared error texts.</summary>
    public void ProcessAllStrings()
    {
        if (processed) return;
        GetLanguage();
        foreach (var asset in translations)
            if (asset.name.Contains(usingLanguage, StringComparison.Ordinal)) LoadJSON(asset);
        ProcessStrings(Object);
        errorOops = ConvertString(errorOops);
        errorPleaseMakeSure = ConvertString(errorPleaseMakeSure);
    }

    private void GetLanguage()
    {
        if (usingLanguage.Length > 0) return;
        var system = Host.Application.SystemLanguage;
        var match = languages.FirstOrDefault(l => l.language == system);
        if (match is not null) usingLanguage = match.useLanguage;
        if (usingLanguage.Length > 0) return;
        Debug.Log("Could not find language " + system);
        usingLanguage = DefaultLanguage;
    }

    private void LoadJSON(TextAsset asset)
    {
        if (string.IsNullOrEmpty(asset.text)) return;
        try
        {
            translationList.Add(new TranslationData { header = HeaderOf(asset.name), data = ReadTable(asset.text) });
        }
        catch (Exception e)
        {
            Debug.LogWarning("Exception :" + e.Message, e);
        }
    }

    /// <summary>
    /// A table's entries: keys in the compatibility-decomposed form lookups are matched in; texts composed,
    /// so that an accent is drawn on its letter by a renderer that draws one glyph per code point.
    /// </summary>
    public static Dictionary<string, string> ReadTable(string json)
    {
        var read = JsonRecords.Read<TranslationData>(json) ?? throw new FormatException("The table is empty.");
        var entries = new Dictionary<string, string>();
        foreach (var (key, text) in read.data ?? [])
            entries[key.Normalize(NormalizationForm.FormKC).Normalize(NormalizationForm.FormKD)] = text.Normalize(NormalizationForm.FormKC);
        return entries;
    }

    private string HeaderOf(string fileName)
    {
        var header = fileName.EndsWith(".json", StringComparison.Ordinal) ? fileName[..^".json".Length] : fileName;
        return header.Replace("_" + usingLanguage, "", StringComparison.Ordinal);
    }

    /// <summary>Does nothing: a course's own texts ship inside the app's tables.</summary>
    public void LoadCourseTranslation(object? loader, IEnumerable<SceneObject>? objects) { }
}
