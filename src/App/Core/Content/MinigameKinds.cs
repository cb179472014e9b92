using System.Reflection;
using App.Core.Content.MinigameData;

namespace App.Core.Content;

/// <summary>One minigame kind: the same-named field of the content root and of its minigame part, its record, its mnemonic and the courses that play it.</summary>
public sealed record MinigameKind(string Field, Type Record, string Mnemonic, params string[] Courses);

/// <summary>
/// The one table of minigame kinds; decoding, the offline start and the typed fields of the content
/// read it. A new kind is a row here and its field on the root and on the minigame part.
/// </summary>
public static class MinigameKinds
{
    /// <summary>In the order the typed fields of the minigame part are searched.</summary>
    public static readonly IReadOnlyList<MinigameKind> All =
    [
        new("minigame_AML", typeof(Minigame_AML_Data), "amll", "amll"),
        new("minigame_DAPR", typeof(Minigame_DAPR_Data), "data_protection", "data_protection"),
        new("minigame_GDPR", typeof(Minigame_DAPR_Data), "general_data_protection_regulation", "general_data_protection_regulation"),
        new("minigame_EQUALITY", typeof(Minigame_Equality_Data), "discrimination", "discrimination"),
        new("minigame_CARDS", typeof(Minigame_Cards_Data), "cards", "cards"),
        new("minigame_COMPLAINTS", typeof(Minigame_Complaints_Data), "complaints", "complaints"),
        new("minigame_CYBER_SECURITY", typeof(Minigame_CyberSecurity_Data), "cyber_security", "cyber_security", "information_security"),
        new("minigame_TCF", typeof(Minigame_TCF_Data), "treating_customers_fairly", "treating_customers_fairly"),
    ];

    /// <summary>Two courses move their untyped minigame to a key no field has, so it is dropped.</summary>
    private static readonly IReadOnlyDictionary<string, string> KeysOfNoKind = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["pellard_compliance_overview"] = "minigame_PellardC",
        ["cfa_2017"] = "minigame_CFA",
    };

    private static readonly IReadOnlyDictionary<string, MinigameKind> ByCourse =
        All.SelectMany(kind => kind.Courses.Select(course => (course, kind))).ToDictionary(p => p.course, p => p.kind, StringComparer.Ordinal);

    /// <summary>The kind a course plays in a single-course app, or none.</summary>
    public static MinigameKind? OfCourse(string courseMnemonic) => ByCourse.GetValueOrDefault(courseMnemonic);

    public static MinigameKind Named(string field) => All.Single(kind => kind.Field == field);

    /// <summary>The root key an untyped "minigame" object is moved to, by course, or none.</summary>
    public static string? RenameTarget(string courseMnemonic) =>
        KeysOfNoKind.GetValueOrDefault(courseMnemonic) ?? OfCourse(courseMnemonic)?.Field;

    /// <summary>The kind's record on the root or the minigame part.</summary>
    public static Minigame_data_base? Get(this MinigameKind kind, object owner) => (Minigame_data_base?)FieldOf(owner, kind).GetValue(owner);

    public static void Set(this MinigameKind kind, object owner, Minigame_data_base? value) => FieldOf(owner, kind).SetValue(owner, value);

    public static Minigame_data_base Create(this MinigameKind kind) => (Minigame_data_base)Activator.CreateInstance(kind.Record)!;

    private static FieldInfo FieldOf(object owner, MinigameKind kind) =>
        owner.GetType().GetField(kind.Field, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new ArgumentException($"No minigame field {kind.Field} on {owner.GetType().Name}", nameof(kind));
}
