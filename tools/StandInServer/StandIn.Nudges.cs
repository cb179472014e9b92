using System.Text.Json.Nodes;

namespace StandInServer;

/// <summary>A nudge app's content: the versions of the student's nudge courses, the courses themselves and the configuration.</summary>
public sealed partial class StandIn
{
    private void MapNudges(WebApplication app)
    {
        app.MapGet("/nudges/questions/version/{id}", (string id) => NudgeCourseOf(id) is { } course
            ? Results.Json(new JsonObject
            {
                ["score_version"] = "0",
                ["min_app_version"] = "000.000.000",
                ["nudges_versions"] = new JsonArray([.. course.NudgeSets.Select(s => new JsonObject
                {
                    ["id"] = s.Id,
                    ["mnemonic"] = s.Mnemonic,
                    ["name"] = s.Name,
                    ["version"] = s.Version,
                    ["date"] = "2026-12-01",
                })]),
            })
            : NotFound());
        app.MapGet("/nudges/questions/{id}", (string id, int? version) =>
        {
            if (NudgeCourseOf(id) is not { } course) return NotFound();
            if (version == course.Version) return Results.NoContent();
            return Results.Text(NudgeDocument(course), "application/json");
        });
        app.MapGet("/nudges/configuration/{id}", (string id) => NudgeCourseOf(id) is { NudgeConfiguration.Length: > 0 } course
            ? Results.Text(File.ReadAllText(Path.Combine(CoursesFolder, course.NudgeConfiguration)), "application/json")
            : NotFound());
    }

    /// <summary>The nudge app the registration with this public id is on; none for a registration on any other course.</summary>
    private StandInData.Course? NudgeCourseOf(string publicId)
    {
        lock (Data)
        {
            if (StudentOf(publicId)?.CourseOf(publicId) is not { } mnemonic) return null;
            return Data.Courses.FirstOrDefault(c => c.Mnemonic == mnemonic && c.NudgeSets.Count > 0);
        }
    }

    /// <summary>The content of a nudge app: its day limit and its nudge courses with their quizzes and their library's media.</summary>
    private string NudgeDocument(StandInData.Course course) => new JsonObject
    {
        ["version"] = course.Version,
        ["id"] = 1,
        ["score_version"] = 0,
        ["quiz"] = new JsonObject { ["extraSettings"] = new JsonObject { ["maxQuestionsPerDay"] = 10 }, ["topic"] = new JsonArray() },
        ["nudges_questions"] = new JsonArray([.. course.NudgeSets.Select(s => new JsonObject
        {
            ["id"] = s.Id,
            ["mnemonic"] = s.Mnemonic,
            ["name"] = s.Name,
            ["version"] = s.Version,
            ["quiz"] = WithMedia(JsonNode.Parse(File.ReadAllText(Path.Combine(CoursesFolder, s.Quiz)))!.AsObject(), MediaOf(course, s.Id)),
        })]),
    }.ToJsonString();

    /// <summary>The nudge course's documents and videos as the library reads them, linked on this server; a file it neither serves nor holds in the "Media" folder is left out.</summary>
    private JsonObject WithMedia(JsonObject quiz, List<StandInData.NudgeMediaAsset> assets)
    {
        string Link(string file) => file.Length == 0 ? "" : served.ContainsKey(file) ? FileLink(file) : File.Exists(Path.Combine(MediaFolder, file)) ? MediaLink(file) : "";
        if (assets.Count > 0)
            quiz["mediaAssets"] = new JsonArray([.. assets.Select(a => new JsonObject
            {
                ["topic"] = a.Topic,
                ["pdf_url"] = Link(a.Pdf),
                ["video_normal_url"] = Link(a.Video),
                ["video_wide_url"] = "",
                ["subtitles_url"] = Link(a.Subtitles),
            })]);
        return quiz;
    }

    private static List<StandInData.NudgeMediaAsset> MediaOf(StandInData.Course course, string setId) =>
        course.NudgeMedia.Length == 0 ? []
            : System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, List<StandInData.NudgeMediaAsset>>>(File.ReadAllText(Path.Combine(CoursesFolder, course.NudgeMedia)))?.GetValueOrDefault(setId) ?? [];
}
