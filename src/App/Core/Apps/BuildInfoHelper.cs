/*
 * Keeps a fixed table of editions and answers lookups by app kind and course mnemonic. Core and
 * One make its rows when the class is initialised, GetAllForApp turns a kind number into its
 * group, and FindFromType searches that one group. A number outside the table yields an empty
 * group instead of an exception, so FindFromType can go on without an early return.
 */
using App.Core.Utilities;

namespace App.Core.Apps;

/// <summary>The editions built from this code base, grouped by app kind (the group index is the <see cref="APPTYPE"/> value).</summary>
public static class BuildInfoHelper
{
    private const int Memory = 64;

    /// <summary>
    /// Editions that run in the "Quiz" scene alone: Core("gdpr", "Data protection", "GDPR") gives
    /// the icon "gdpr.png", the define "GDPR_BUILD" and a scene list with just "Quiz".
    /// </summary>
    private static BuildInfo Core(string mnemonic, string name, string code) => new(mnemonic, name, code, "Quiz", null, Memory);

    private static BuildInfo One(string mnemonic, string name, string code, string scene) => new(mnemonic, name, code, scene, null, Memory);

    /// <summary>
    /// Position is the key: groups 0 to 10 line up with CORE to OTHER, so a new kind's group
    /// belongs at the index of its enum value, and inserting one earlier shifts what the later
    /// numbers find. GetAllForApp returns these arrays themselves, not copies, so callers must only
    /// read them.
    /// </summary>
    private static readonly BuildInfo[][] buildinfos =
    [
        [
            Core("compliance_essentials", "Compliance essentials", "CE"), Core("data_protection_basics", "Data protection basics", "DPB"),
            Core("amll", "Anti-money-laundering", "AMLL"), Core("aml_refresher", "Anti-money-laundering refresher", "AMLR"),
            Core("gdpr", "Data protection", "GDPR"), Core("cyber_security", "Cyber security", "CYB"),
            Core("conduct_rules", "Conduct rules", "COND"), Core("consumer_duty", "Consumer duty", "CD"),
            Core("market_abuse", "Market abuse", "MA"), Core("anti_bribery", "Anti-bribery and corruption", "ABC"),
            Core("sanctions", "Financial sanctions", "SANC"), Core("fraud_prevention", "Fraud prevention", "FRAUD"),
            Core("whistleblowing", "Whistleblowing", "WB"), Core("conflicts_of_interest", "Conflicts of interest", "COI"),
            Core("health_and_safety", "Health and safety", "HS"), Core("equality_and_diversity", "Equality and diversity", "ED"),
            Core("vulnerable_customers", "Vulnerable customers", "VC"), Core("complaints_handling", "Complaints handling", "CH"),
            Core("information_security", "Information security", "INFOSEC"), Core("senior_managers", "Senior managers and certification", "SMCR"),
        ],
        [One("nudges", "Daily nudges", "NUDGE", "Nudge")],
        [One("primer", "Compliance primer", "PRIMER", "Primer"), One("primer_aml", "Anti-money-laundering primer", "PRIMERAML", "Primer")],
        [One("culture_pulse", "Culture pulse", "PULSE", "Pulse")],
        [One("conduct_cards", "Conduct cards", "CARDS", "Cards"), One("aml_cards", "Anti-money-laundering cards", "AMLCARDS", "Cards"), One("cyber_cards", "Cyber security cards", "CYBCARDS", "Cards")],
        [One("hub", "Training hub", "HUB", "Hub")],
        [One("flow", "Compliance flow", "FLOW", "Flow")],
        [One("core_hub", "Compliance hub", "COREHUB", "Core")],
        [One("firewall", "Connectivity test", "FIREWALL", "Firewall")],
        [One("regulator", "Regulator edition", "REG", "Regulator")],
        [One("other", "Connectivity test", "OTHER", "Firewall")],
    ];

    /// <summary>The editions of one kind; none for a value that is not a kind.</summary>
    public static BuildInfo[] GetAllForApp(int app) => app >= 0 && app < buildinfos.Length ? buildinfos[app] : [];

    /// <summary>The first edition of the kind whose course matches the mnemonic in any letter case; none (logged) when there is none.</summary>
    public static BuildInfo? FindFromType(int app, string? mnemonic)
    {
        // This only logs: the search then runs on an empty group, so an out-of-range number writes
        // both messages and returns null.
        if (app < 0 || app >= buildinfos.Length) Debug.Log("FindFromType out of range " + app + " " + mnemonic);
        // "GDPR" finds "gdpr"; a null mnemonic matches nothing, as every entry has one.
        var found = GetAllForApp(app).FirstOrDefault(b => string.Equals(b.productCodeCode, mnemonic, StringComparison.OrdinalIgnoreCase));
        if (found is null) Debug.Log("FindFromType failed to find " + app + " " + mnemonic);
        return found;
    }
}
