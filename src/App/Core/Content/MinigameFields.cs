using System.Reflection;
using App.Minigames.Data;

namespace App.Core.Content;

/// <summary>
/// Where a course's minigame sits in the content. The root and its minigame part have one
/// same-named field per minigame kind; these tables say which field a kind or a course uses.
/// </summary>
internal static class MinigameFields
{
    /// <summary>The typed fields of the minigame part in the order they are searched, with the mnemonic of each kind.</summary>
    public static readonly (string Field, string Mnemonic)[] SearchOrder =
    [
        ("minigame_AML", "amll"),
        ("minigame_DAPR", "data_protection"),
        ("minigame_GDPR", "general_data_protection_regulation"),
        ("minigame_EQUALITY", "discrimination"),
        ("minigame_CARDS", "cards"),
        ("minigame_COMPLAINTS", "complaints"),
        ("minigame_CYBER_SECURITY", "cyber_security"),
        ("minigame_TCF", "treating_customers_fairly"),
    ];

    /// <summary>The typed field that holds the minigame of each course that has one.</summary>
    public static readonly IReadOnlyDictionary<string, string> ByCourse = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["cyber_security"] = "minigame_CYBER_SECURITY",
        ["information_security"] = "minigame_CYBER_SECURITY",
        ["amll"] = "minigame_AML",
        ["treating_customers_fairly"] = "minigame_TCF",
        ["cards"] = "minigame_CARDS",
        ["discrimination"] = "minigame_EQUALITY",
        ["complaints"] = "minigame_COMPLAINTS",
        ["general_data_protection_regulation"] = "minigame_GDPR",
        ["data_protection"] = "minigame_DAPR",
    };

    /// <summary>
    /// The root key an untyped "minigame" object is moved to, by course. Two courses name keys
    /// that no field has, so their untyped minigame is dropped.
    /// </summary>
    public static string? ConvertTarget(string courseMnemonic) => courseMnemonic switch
    {
        "pellard_compliance_overview" => "minigame_PellardC",
        "cfa_2017" => "minigame_CFA",
        _ => ByCourse.GetValueOrDefault(courseMnemonic),
    };

    public static Minigame_data_base? Get(object owner, string field) => (Minigame_data_base?)FieldOf(owner, field).GetValue(owner);

    public static void Set(object owner, string field, Minigame_data_base? value) => FieldOf(owner, field).SetValue(owner, value);

    /// <summary>A new, empty record of the type the field holds.</summary>
    public static Minigame_data_base Create(string field) =>
        (Minigame_data_base)Activator.CreateInstance(FieldOf(typeof(Game.Data.Minigame), field).FieldType)!;

    private static FieldInfo FieldOf(object owner, string field) => FieldOf(owner.GetType(), field);

    private static FieldInfo FieldOf(Type type, string field) =>
        type.GetField(field, BindingFlags.Public | BindingFlags.Instance) ?? throw new ArgumentException($"No minigame field {field} on {type.Name}", nameof(field));
}
