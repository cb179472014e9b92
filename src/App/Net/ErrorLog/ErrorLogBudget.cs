using System.Globalization;
using System.Text;

namespace App.Net.ErrorLog;

/// <summary>
/// The error log's budget on one device, so that a fault repeating every frame cannot flood the
/// log host. Within a minute at most <see cref="EntriesPerMinute"/> entries go out; an entry with
/// the same level and text as one sent less than a minute ago is not sent again, and neither is
/// anything beyond the budget: both are counted, and once the minute is over one summary entry
/// reports the counts.
/// </summary>
public sealed class ErrorLogBudget
{
    public const int EntriesPerMinute = 5;

    public const double Minute = 60;

    /// <summary>The summary names this many of the held-back texts, the most frequent first.</summary>
    public const int TextsInSummary = 5;

    /// <summary>A held-back text is cut to this length in the summary.</summary>
    public const int SummaryTextLength = 120;

    public const string SummaryHeading = "Error log budget: ";

    private readonly Dictionary<(int Type, string Message), double> lastSent = [];
    private readonly Dictionary<(int Type, string Message), int> heldBack = [];
    private double minuteStart = double.NegativeInfinity;
    private int sent;

    /// <summary>Whether the entry may go out now; when not, it is counted for the summary.</summary>
    public bool Admit(ErrorReporting.LogEntry entry, double now)
    {
        if (now >= minuteStart + Minute && heldBack.Count == 0) StartMinute(now);
        var key = (entry.type, entry.message);
        if (sent < EntriesPerMinute && !(lastSent.TryGetValue(key, out var at) && now < at + Minute))
        {
            sent++;
            lastSent[key] = now;
            return true;
        }
        heldBack[key] = heldBack.GetValueOrDefault(key) + 1;
        return false;
    }

    /// <summary>
    /// Once the minute in which entries were held back is over: the text of the summary entry that
    /// counts them, and a new minute begins; otherwise none.
    /// </summary>
    public string? TakeSummary(double now)
    {
        if (heldBack.Count == 0 || now < minuteStart + Minute) return null;
        var text = Summary();
        StartMinute(now);
        return text;
    }

    private void StartMinute(double now)
    {
        minuteStart = now;
        sent = 0;
        foreach (var old in lastSent.Where(s => now >= s.Value + Minute).ToList()) lastSent.Remove(old.Key);
        heldBack.Clear();
    }

    /// <summary>"Error log budget: 12 entries not sent in the last minute: 10 × text; 2 × text".</summary>
    private string Summary()
    {
        var total = heldBack.Values.Sum();
        var text = new StringBuilder(SummaryHeading)
            .Append(total.ToString(CultureInfo.InvariantCulture)).Append(total == 1 ? " entry" : " entries")
            .Append(" not sent in the last minute: ");
        var byCount = heldBack.OrderByDescending(h => h.Value).ToList();
        text.AppendJoin("; ", byCount.Take(TextsInSummary).Select(h => h.Value.ToString(CultureInfo.InvariantCulture) + " × " + Shortened(h.Key.Message)));
        if (byCount.Count > TextsInSummary) text.Append("; and ").Append((byCount.Count - TextsInSummary).ToString(CultureInfo.InvariantCulture)).Append(" other texts");
        return text.ToString();
    }

    private static string Shortened(string message) =>
        message.Length <= SummaryTextLength ? message : message[..SummaryTextLength] + "…";
}
