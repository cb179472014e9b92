namespace App.Core.Apps;

/// <summary>The kinds of app one build serves; also the names of their scene roots.</summary>
public enum APPTYPE
{
    CORE = 0,
    NUDGE = 1,
    PRIMER = 2,
    PULSE_SURVEY = 3,
    CARDS = 4,
    HUB = 5,
    FLOW = 6,
    CORE_HUB = 7,
    FIREWALL = 8,
    CUSTOM = 9,
    OTHER = 10,
}
