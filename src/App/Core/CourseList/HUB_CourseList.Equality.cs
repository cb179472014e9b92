namespace App.Core.CourseList;

// Value equality of the course list's records: texts exactly, dates as values; two absent values
// are equal, an absent one is unequal to a present one. The hub uses it to tell whether a new list
// changes its cards.

public partial class HUB_CourseList
{
    /// <summary>The same courses at the same places; statuses, scores and public ids are not compared.</summary>
    public bool AreCoursesEqual(HUB_CourseList? other) =>
        other is not null && Pairwise(player_registrations ?? [], other.player_registrations ?? [], CourseComparer.Instance.Equals);

    /// <summary>The same progress in every registration at the same place; the courses are not compared.</summary>
    public bool IsProgressTheSame(HUB_CourseList? other) =>
        other is not null && Pairwise(player_registrations ?? [], other.player_registrations ?? [], ProgressComparer.Instance.Equals);

    /// <summary>The first public id in list order that is not empty; none when there is none.</summary>
    public string? FindValidPublicID()
    {
        if (player_registrations is null) return null;
        foreach (var registration in player_registrations)
            if (!string.IsNullOrEmpty(registration?.public_id)) return registration.public_id;
        return null;
    }

    private static bool Pairwise<T>(IReadOnlyList<T>? a, IReadOnlyList<T>? b, Func<T, T, bool> equal)
    {
        if (a is null || b is null) return a is null && b is null;
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!equal(a[i], b[i])) return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is HUB_CourseList other
        && player_name == other.player_name && pin_code == other.pin_code && hub_registration == other.hub_registration
        && hub_download_url == other.hub_download_url
        && Pairwise(player_registrations, other.player_registrations, (x, y) => x == y)
        && Pairwise(tags, other.tags, (x, y) => x == y);

    public override int GetHashCode() => HashCode.Combine(player_name, hub_download_url, player_registrations?.Length ?? -1);

    public static bool operator ==(HUB_CourseList? a, HUB_CourseList? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(HUB_CourseList? a, HUB_CourseList? b) => !(a == b);
}

public partial class Hub_Registration
{
    public override bool Equals(object? obj) => obj is Hub_Registration other
        && id == other.id && avatar == other.avatar && use_public_avatar == other.use_public_avatar
        && public_avatar_url == other.public_avatar_url && global_preferences == other.global_preferences && email == other.email;

    public override int GetHashCode() => HashCode.Combine(id, avatar);

    public static bool operator ==(Hub_Registration? a, Hub_Registration? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Hub_Registration? a, Hub_Registration? b) => !(a == b);
}

public partial class HUB_EmailStatus
{
    public override bool Equals(object? obj) => obj is HUB_EmailStatus other
        && is_deliverable == other.is_deliverable && last_bounce_code == other.last_bounce_code;

    public override int GetHashCode() => HashCode.Combine(is_deliverable, last_bounce_code);

    public static bool operator ==(HUB_EmailStatus? a, HUB_EmailStatus? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(HUB_EmailStatus? a, HUB_EmailStatus? b) => !(a == b);
}

public partial class HUB_CourseWrapper
{
    public override bool Equals(object? obj) => obj is HUB_CourseWrapper other
        && ProgressComparer.Instance.Equals(this, other) && course == other.course;

    public override int GetHashCode() => HashCode.Combine(e_code, public_id);

    public static bool operator ==(HUB_CourseWrapper? a, HUB_CourseWrapper? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(HUB_CourseWrapper? a, HUB_CourseWrapper? b) => !(a == b);
}

public partial class HUB_Course
{
    public override bool Equals(object? obj) => obj is HUB_Course other
        && name == other.name && mnemonic == other.mnemonic && type == other.type && description == other.description
        && icon_colour == other.icon_colour && start_date == other.start_date && end_date == other.end_date
        && student_group_name == other.student_group_name && variant == other.variant;

    public override int GetHashCode() => HashCode.Combine(name, mnemonic);

    public static bool operator ==(HUB_Course? a, HUB_Course? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(HUB_Course? a, HUB_Course? b) => !(a == b);
}

/// <summary>Two registrations name equal courses.</summary>
public sealed class CourseComparer : IEqualityComparer<HUB_CourseWrapper?>
{
    public static readonly CourseComparer Instance = new();

    public bool Equals(HUB_CourseWrapper? x, HUB_CourseWrapper? y) => x is null || y is null ? x is null && y is null : x.course == y.course;

    public int GetHashCode(HUB_CourseWrapper? obj) => obj?.course?.GetHashCode() ?? 0;
}

/// <summary>Two registrations stand at the same place: status, code, public id, score and completion.</summary>
public sealed class ProgressComparer : IEqualityComparer<HUB_CourseWrapper?>
{
    public static readonly ProgressComparer Instance = new();

    public bool Equals(HUB_CourseWrapper? x, HUB_CourseWrapper? y) => x is null || y is null ? x is null && y is null
        : x.player_status == y.player_status && x.e_code == y.e_code && x.public_id == y.public_id
          && x.score == y.score && x.completed_at == y.completed_at;

    public int GetHashCode(HUB_CourseWrapper? obj) => HashCode.Combine(obj?.e_code, obj?.public_id);
}
