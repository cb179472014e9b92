namespace App.Net.Reset;

/// <summary>The actions a reset can name, and their text in a confirmation.</summary>
public static class ResetRequest
{
    [Flags]
    public enum ResetTypes
    {
        None = 0,
        Videos = 1,
        Subtitles = 2,
        Questions = 4,
        Local_data = 8,
        Logout = 16,
    }

    /// <summary>The confirmation's order: "logout" comes before "local_data" although its flag is higher.</summary>
    private static readonly (ResetTypes Flag, string Word)[] Words =
    [
        (ResetTypes.Videos, "videos"),
        (ResetTypes.Subtitles, "subtitles"),
        (ResetTypes.Questions, "questions"),
        (ResetTypes.Logout, "logout"),
        (ResetTypes.Local_data, "local_data"),
    ];

    /// <summary>The words of the set flags, in the confirmation's order.</summary>
    public static IEnumerable<string> ResetRequest_ResetTypesToWords(ResetTypes types) =>
        Words.Where(w => types.HasFlag(w.Flag)).Select(w => w.Word);

    /// <summary>The confirm list: each word quoted, separated by commas; empty for no flag.</summary>
    public static string ResetRequest_ResetTypesToString(ResetTypes types) => ConfirmList(ResetRequest_ResetTypesToWords(types));

    /// <summary>The confirm list of the given words, as <see cref="ResetRequest_ResetTypesToString"/> writes it.</summary>
    public static string ConfirmList(IEnumerable<string> words) => string.Join(",", words.Select(w => "\"" + w + "\""));
}
