using System.Text.Json.Nodes;

namespace StandInServer;

/// <summary>The course leaderboard the hub's cards ask for: one row per student on the course, keyed as the app keys its own rows.</summary>
public sealed partial class StandIn
{
    private void MapLeaderboard(WebApplication app) => app.MapGet("/scores", (string? public_id) =>
    {
        lock (Data)
        {
            var mnemonic = CourseOfPublicId(public_id ?? "");
            var rows = mnemonic is null ? [] : Data.Students.SelectMany(s => RowsOn(s, mnemonic)).ToArray();
            return Results.Json(new JsonObject { ["topic_id"] = 0, ["scores"] = new JsonArray(rows) });
        }
    });

    /// <summary>The course of the registration with this public id.</summary>
    private string? CourseOfPublicId(string publicId) => Data.Students.Select(s => s.CourseOf(publicId)).FirstOrDefault(c => c is not null);

    /// <summary>The student's row on the course, scored as the hub lists it; none when the student is not on it.</summary>
    private static IEnumerable<JsonNode> RowsOn(StandInData.Student student, string mnemonic)
    {
        var hubCourse = student.HubCourses.FirstOrDefault(c => c.Mnemonic == mnemonic);
        var publicId = hubCourse is { PublicId.Length: > 0 } || student.Courses.Contains(mnemonic) ? student.PublicIdOn(mnemonic) : null;
        if (publicId is null) yield break;
        yield return new JsonObject
        {
            ["i"] = SignatureCheck.KeyOf(publicId),
            ["p"] = student.Name,
            ["a"] = student.Avatar.Length > 0 ? student.Avatar : "avatar_1",
            ["s"] = hubCourse?.Score ?? 0,
            ["n"] = false,
            ["t"] = 60000,
        };
    }
}
