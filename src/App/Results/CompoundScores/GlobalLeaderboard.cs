using App.Core;
using App.Core.Utilities;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Results.CompoundScores;

/// <summary>The compound-score board the server computes across a student's courses; a new answer replaces the kept one only when it differs.</summary>
public static class GlobalLeaderboard
{
    public static GlobalScores? scores
    {
        get => AppHost.Session.globalScores;
        set => AppHost.Session.globalScores = value;
    }

    /// <summary>The reply to the compound-score request: a changed answer is kept and announced; a failed request changes nothing.</summary>
    public static void DataRecievedCallback(HttpRequest request, HttpResponse? response, Action? onScoreChangedCallback)
    {
        if (response?.StatusCode is not (200 or 304)) return;
        var text = response.Text;
        GlobalScores? answer;
        try
        {
            answer = FieldJson.FromJson<GlobalScores>(text);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            Debug.LogError(e.Message + " JSon conversion error on text " + text, e);
            answer = null;
        }
        if (scores is not null && scores.Equals(answer)) return;
        scores = answer;
        onScoreChangedCallback?.Invoke();
    }

    public static GlobalScoreEntry? EntryFromIndex(int index) =>
        scores?.scores is { } rows && index >= 0 && index < rows.Length ? rows[index] : null;

    public static int GetNumberOfEntries() => scores?.scores?.Length ?? 0;

    /// <summary>The row of the student with that hub registration id (the rows carry its hash), or −1.</summary>
    public static int FindMyScoreIndex(string? hub_registration_id)
    {
        if (scores?.scores is not { } rows || hub_registration_id is null) return -1;
        var key = HashKeyHash.GetHashingKey(hub_registration_id);
        return Array.FindIndex(rows, r => r.hub_registration_id == key);
    }
}
