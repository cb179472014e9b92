using App.Core.Apps;
using App.Core.Utilities;
using Newtonsoft.Json;

namespace App.Core.CourseList;

/// <summary>
/// The student's hub course list as the server sends it: who they are, their hub registration,
/// where the desktop update files are, their tags and one registration per course, in the
/// server's order. Kept with the sign-in record, so the hub shows the last known list after a restart.
/// </summary>
public partial class HUB_CourseList
{
    public string? player_name;

    /// <summary>Only ever compared; never shown or logged.</summary>
    public string? pin_code;

    public Hub_Registration? hub_registration;

    /// <summary>Base address of the desktop update files; empty when the server names none.</summary>
    public string hub_download_url = "";

    public HUB_CourseWrapper[]? player_registrations;

    /// <summary>The student's tags.</summary>
    public List<string>? tags;
}

/// <summary>The student's hub registration.</summary>
public partial class Hub_Registration
{
    public string? id;
    public string? avatar;
    public bool use_public_avatar;
    public string? public_avatar_url;
    public string? global_preferences;
    public HUB_EmailStatus? email;
}

/// <summary>Whether mail reaches the student's address.</summary>
public partial class HUB_EmailStatus
{
    public bool is_deliverable;
    public string? last_bounce_code;
}

/// <summary>Where the student stands in a course, written as the member's name.</summary>
public enum HUB_CourseStatus
{
    not_started = 0,
    in_progress = 1,
    completed = 2,
    unknown = 3,
}

/// <summary>The student's registration on one course.</summary>
public partial class HUB_CourseWrapper
{
    public string? e_code;

    /// <summary>Empty or absent until the student has a registration in the course.</summary>
    public string? public_id;

    public HUB_CourseStatus player_status = HUB_CourseStatus.unknown;
    public int score;
    public DateTime? completed_at;
    public HUB_Course? course;
}

/// <summary>One course as the hub describes it.</summary>
public partial class HUB_Course
{
    public string? name;
    public string? mnemonic;
    public string? icon_colour;
    public string? description;
    public DateTime? start_date;
    public DateTime? end_date;
    public string? student_group_name;
    public string? variant;

    private string? typeText;

    /// <summary>The kind of course; setting it also sets <see cref="appType"/>.</summary>
    public string? type
    {
        get => typeText;
        set
        {
            typeText = value;
            if (value is not null) appType = AppTypeOf(value);
        }
    }

    /// <summary>Follows <see cref="type"/>; a course without one is a core course.</summary>
    [JsonIgnore]
    public APPTYPE appType = APPTYPE.CORE;

    private static APPTYPE AppTypeOf(string text)
    {
        switch (text)
        {
            case "cards": return APPTYPE.CARDS;
            case "core": return APPTYPE.CORE;
            case "nudges": return APPTYPE.NUDGE;
            case "primer": return APPTYPE.PRIMER;
            case "pulse": return APPTYPE.PULSE_SURVEY;
            case "custom": return APPTYPE.CUSTOM;
            default:
                Debug.LogError("Unknwon app type " + text);
                return APPTYPE.OTHER;
        }
    }
}
