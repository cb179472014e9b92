namespace App.Results.CompoundScores;

/// <summary>The compound-score board across all of a student's courses, as the server sends it: the student's own row and the rows best first.</summary>
public sealed class GlobalScores : IEquatable<GlobalScores>
{
    /// <summary>The student's own row; none when the answer lacks it.</summary>
    public GlobalScoreEntry? this_player;
    public GlobalScoreEntry[]? scores;

    public bool Equals(GlobalScores? other) =>
        other is not null && (ReferenceEquals(this, other) || (Equals(this_player, other.this_player) && SameRows(scores, other.scores)));

    public override bool Equals(object? obj) => Equals(obj as GlobalScores);

    public override int GetHashCode() => HashCode.Combine(this_player, scores?.Length);

    private static bool SameRows(GlobalScoreEntry[]? a, GlobalScoreEntry[]? b) =>
        a is null || b is null ? a == b : a.SequenceEqual(b);
}

/// <summary>One student's row; two rows are the same whatever their places.</summary>
public sealed class GlobalScoreEntry : IEquatable<GlobalScoreEntry>
{
    /// <summary>The lower-case hex MD5 of the student's hub registration id.</summary>
    public string? hub_registration_id;

    public string? name;
    public string avatar = "1";
    public string? public_avatar_url;
    public bool use_public_avatar;
    public int compound_score;

    /// <summary>[0] is the student's place; either may be missing.</summary>
    public int?[] leaderboard_position = [null, null];

    public int? Place => leaderboard_position is { Length: > 0 } p ? p[0] : null;

    public bool Equals(GlobalScoreEntry? other) =>
        other is not null && hub_registration_id == other.hub_registration_id && name == other.name && avatar == other.avatar
        && public_avatar_url == other.public_avatar_url && use_public_avatar == other.use_public_avatar && compound_score == other.compound_score;

    public override bool Equals(object? obj) => Equals(obj as GlobalScoreEntry);

    public override int GetHashCode() => HashCode.Combine(hub_registration_id, name, avatar, public_avatar_url, use_public_avatar, compound_score);
}
