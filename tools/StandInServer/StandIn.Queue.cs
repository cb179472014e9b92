using System.Globalization;
using System.Text.Json.Nodes;

namespace StandInServer;

/// <summary>The queries of the upload queue and the uploads that answer more than an empty record.</summary>
public sealed partial class StandIn
{
    private void MapQueueEndpoints(WebApplication app)
    {
        app.MapPost("/video_stats", (HttpContext context) => Accept(context, 200));
        app.MapGet("/device_reset/{id}/{uid}", (string id) => Query(id, s => s.Reset is { } reset ? Results.Json(reset) : Results.NoContent()));
        app.MapGet("/player_registration_results/{id}", (string id) => Query(id, s => Results.Json(s.PassFail ?? NotCompleted())));
        app.MapGet("/student_tags/{id}", (string id) => Query(id, s => Results.Json(new JsonObject
        {
            ["nudges_subscriptions"] = new JsonArray([.. s.Tags.Where(IsNudgeTag).Select(t => JsonValue.Create(t))]),
            ["general_tags"] = new JsonArray([.. s.Tags.Where(t => !IsNudgeTag(t)).Select(t => JsonValue.Create(t))]),
        })));
        app.MapGet("/compound_scores/{id}", (string id) => Query(id, CompoundScores));
        // The error-log service: its own host in production, the app's access token as the first path segment.
        app.MapPost("/{token}/app.log", (HttpContext context) =>
        {
            if (FieldsOf(context).FirstOrDefault(f => f.Key == "json").Value is not { } entry) return Results.BadRequest();
            lock (Data) Data.ErrorLog.Add(entry);
            return Results.Ok();
        });
    }

    private static bool IsNudgeTag(string tag) => tag.StartsWith("nudges", StringComparison.OrdinalIgnoreCase);

    private static JsonObject NotCompleted() => new()
    {
        ["course_complete"] = false,
        ["course_passed"] = false,
        ["last_completed_at"] = "",
        ["completed_ninja"] = "false",
        ["completed_normal"] = "false",
        ["passed_ninja"] = "false",
        ["passed_normal"] = "false",
    };

    /// <summary>The answer for the student the path names (by the public id of any of their registrations, or hub registration id); 404 for anybody else.</summary>
    private IResult Query(string id, Func<StandInData.Student, IResult> answer)
    {
        lock (Data)
            return StudentOf(id) is { } student ? answer(student) : Results.NotFound();
    }

    private static string Value(StandInData.Upload upload, string name) => upload.Fields.FirstOrDefault(f => f.Key == name).Value ?? "";

    /// <summary>
    /// Every student's compound score (the sum of their course scores), best first, and the asking student's
    /// own row with their place; a row names its student by the hash of the hub registration id.
    /// </summary>
    private IResult CompoundScores(StandInData.Student asking)
    {
        JsonObject Row(StandInData.Student s, int score) => new()
        {
            ["hub_registration_id"] = SignatureCheck.KeyOf(s.HubRegistrationId),
            ["name"] = s.Name,
            ["avatar"] = s.Avatar.Length > 0 ? s.Avatar : "1",
            ["compound_score"] = score,
        };
        var scores = Data.Students.Select(s => (Student: s, Score: Data.Uploads.Where(u => s.Holds(u.PublicId) && u.Path == "/scores")
            .Sum(u => int.TryParse(Value(u, "score"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0))).OrderByDescending(r => r.Score).ToList();
        return Results.Json(new JsonObject
        {
            ["this_player"] = Own(Row(asking, scores.First(r => r.Student == asking).Score), scores.FindIndex(r => r.Student == asking) + 1),
            ["scores"] = new JsonArray([.. scores.Select(r => Row(r.Student, r.Score))]),
        });
    }

    private static JsonObject Own(JsonObject row, int place)
    {
        row["leaderboard_position"] = new JsonArray(place, null);
        return row;
    }

    /// <summary>
    /// A sign-in to a course without the PIN, signed by the key of a student already signed in on
    /// the device; the reply names the registration of the student with that e-mail address.
    /// </summary>
    private IResult SilentRegistration(HttpContext context)
    {
        var fields = FieldsOf(context);
        string? Field(string name) => fields.FirstOrDefault(f => f.Key == name).Value;
        lock (Data)
        {
            var signer = Data.Students.SelectMany(s => s.PublicIds).FirstOrDefault(id => SignatureCheck.Holds(fields, id));
            context.Items[SignatureItem] = signer is not null;
            if (signer is null || Field("suppress_pin_confirm") != "True")
                return Results.Json(new JsonObject { ["status"] = "401", ["error"] = "Public ID is invalid" }, statusCode: 401);
            var student = Data.Students.FirstOrDefault(s => string.Equals(s.Email, Field("email"), StringComparison.OrdinalIgnoreCase));
            var mnemonic = Field("course_mnemonic") ?? "";
            if (student is null || !student.RegisteredCourses.Contains(mnemonic))
                return Results.Json(new JsonObject { ["status"] = "404", ["error"] = "No registration for this course" }, statusCode: 404);
            Data.Uploads.Add(new StandInData.Upload { Method = "POST", Path = "/player_registrations", PublicId = signer, Fields = [.. fields] });
            return Results.Json(new JsonObject
            {
                ["existing_player"] = true,
                ["player_registration"] = new JsonObject { ["public_id"] = student.PublicIdOn(mnemonic), ["rapid_response_code"] = "", ["target_completed_at"] = null },
                ["player_name"] = student.Name,
            });
        }
    }
}
