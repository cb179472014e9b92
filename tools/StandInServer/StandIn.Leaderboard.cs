using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace StandInServer;

/// <summary>
/// The leaderboards: the course's totals (the hub's cards ask for it too), each topic's table and the
/// nudge tables, one row per registration on the asker's course, keyed as the app keys its own rows.
/// </summary>
public sealed partial class StandIn
{
    private void MapLeaderboard(WebApplication app)
    {
        app.MapGet("/scores", (string? public_id, int? offset, int? results) => CourseTable(public_id, 0, "/scores", offset, results));
        app.MapGet("/topic_scores", (string? public_id, uint? topic_id, int? offset, int? results) => CourseTable(public_id, topic_id ?? 0, "/topic_scores", offset, results));
        app.MapGet("/nudges/scores", (string? public_id, int? table, int? offset, int? results) =>
        {
            lock (Data)
            {
                var rows = Page(NudgeRows(public_id ?? "", table ?? 0), offset, results);
                return Results.Json(new JsonObject { ["table"] = table ?? 0, ["entryStart"] = offset ?? 0, ["entryEnd"] = (offset ?? 0) + rows.Length, ["scores"] = new JsonArray(rows) });
            }
        });
    }

    private IResult CourseTable(string? publicId, uint topicId, string path, int? offset, int? results)
    {
        lock (Data)
        {
            var mnemonic = CourseOfPublicId(publicId ?? "");
            var rows = mnemonic is null ? [] : Page(Data.Students.SelectMany(s => RowsOn(s, mnemonic, path, topicId)).Concat(SeededRows(mnemonic, path)), offset, results);
            return Results.Json(new JsonObject { ["topic_id"] = topicId, ["scores"] = new JsonArray(rows) });
        }
    }

    private static JsonNode[] Page(IEnumerable<JsonNode> rows, int? offset, int? results) =>
        [.. rows.OrderByDescending(r => (int)r["s"]!).Skip(offset ?? 0).Take(results ?? int.MaxValue)];

    /// <summary>The course of the registration with this public id.</summary>
    private string? CourseOfPublicId(string publicId) => Data.Students.Select(s => s.CourseOf(publicId)).FirstOrDefault(c => c is not null);

    /// <summary>
    /// The student's row on the course: the best score the student's registration uploaded for the
    /// table, else for the course's totals the score the hub lists; none when the student is not on the
    /// course or, for a topic, uploaded nothing for it. The avatar is the student's own, which may be
    /// none; the course's totals, which the hub's cards show, give a student without one the first.
    /// </summary>
    private IEnumerable<JsonNode> RowsOn(StandInData.Student student, string mnemonic, string path, uint topicId)
    {
        var hubCourse = student.HubCourses.FirstOrDefault(c => c.Mnemonic == mnemonic);
        var publicId = hubCourse is { PublicId.Length: > 0 } || student.Courses.Contains(mnemonic) ? student.PublicIdOn(mnemonic) : null;
        if (publicId is null) yield break;
        var best = Data.Uploads.Where(u => u.PublicId == publicId && u.Path == path && (topicId == 0 || Number(u, "topic_id") == topicId))
            .OrderByDescending(u => Number(u, "score")).FirstOrDefault();
        if (best is null && topicId != 0) yield break;
        yield return new JsonObject
        {
            ["i"] = SignatureCheck.KeyOf(publicId),
            ["p"] = student.Name,
            ["a"] = path == "/scores" && student.Avatar.Length == 0 ? "avatar_1" : student.Avatar,
            ["s"] = best is null ? hubCourse?.Score ?? 0 : Number(best, "score"),
            ["n"] = best is not null && Value(best, "ninja") == "True",
            ["t"] = best is null ? 60000 : Number(best, "app_duration"),
        };
    }

    /// <summary>The course's seeded rows of other learners, in its totals table only.</summary>
    private IEnumerable<JsonNode> SeededRows(string mnemonic, string path)
    {
        if (path != "/scores" || Data.Courses.FirstOrDefault(c => c.Mnemonic == mnemonic) is not { Leaderboard.Length: > 0 } course) return [];
        var seeded = JsonSerializer.Deserialize<List<StandInData.SeededRow>>(File.ReadAllText(Path.Combine(CoursesFolder, course.Leaderboard))) ?? [];
        return seeded.Select((r, i) => (JsonNode)new JsonObject
        {
            ["i"] = "seeded-" + mnemonic + "-" + i.ToString(CultureInfo.InvariantCulture),
            ["p"] = r.Name,
            ["a"] = r.Avatar,
            ["s"] = r.Score,
            ["n"] = r.Ninja,
            ["t"] = r.Milliseconds,
        });
    }

    /// <summary>Each registration's latest upload to the nudge table on the asker's course, with its second ranking value.</summary>
    private IEnumerable<JsonNode> NudgeRows(string publicId, int table)
    {
        if (CourseOfPublicId(publicId) is not { } mnemonic) yield break;
        foreach (var student in Data.Students.Where(s => s.RegisteredCourses.Contains(mnemonic)))
        {
            var id = student.PublicIdOn(mnemonic);
            if (Data.Uploads.LastOrDefault(u => u.PublicId == id && u.Path == "/nudges/scores" && Number(u, "table") == table) is not { } latest) continue;
            yield return new JsonObject
            {
                ["i"] = SignatureCheck.KeyOf(id),
                ["p"] = student.Name,
                ["a"] = student.Avatar,
                ["s"] = Number(latest, "score"),
                ["sc"] = Number(latest, "stars"),
            };
        }
    }

    private static int Number(StandInData.Upload upload, string name) =>
        int.TryParse(Value(upload, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
