using System.Text.Json.Nodes;

namespace StandInServer;

/// <summary>The student's saved session, the course result and the confirmations of a reset.</summary>
public sealed partial class StandIn
{
    private void MapProgress(WebApplication app)
    {
        app.MapGet("/session/{id}", (string id) => Query(id, _ => LastSession(id)));
        app.MapGet("/nudges/session/{id}", (string id) => Query(id, _ => LastSession(id)));
        app.MapPost("/player_registration_results", CourseResult);
        app.MapPut("/device_reset/{id}/{uid}", ResetConfirmation);
    }

    /// <summary>The session the registration's devices stored last (the "session" field of its upload); 204 before any.</summary>
    private IResult LastSession(string publicId)
    {
        var stored = Data.Uploads.LastOrDefault(u => u.PublicId == publicId && u.Method == "PUT" && u.Path.Contains("/session/", StringComparison.Ordinal));
        return stored is null ? Results.NoContent() : Results.Text(Value(stored, "session"), "application/json");
    }

    /// <summary>
    /// A course result: the end-of-course screen posts it unsigned, the queue's older item signed
    /// (the signature must then hold). The pass/fail query answers with it from now on.
    /// </summary>
    private IResult CourseResult(HttpContext context)
    {
        var fields = FieldsOf(context);
        string Field(string name) => fields.FirstOrDefault(f => f.Key == name).Value ?? "";
        bool signed = fields.Any(f => f.Key == "auth_token");
        lock (Data)
        {
            var publicId = Field("public_id");
            var student = signed ? SignedBy(context, fields, out publicId) : Data.Students.FirstOrDefault(s => s.Holds(publicId));
            if (signed) context.Items[SignatureItem] = student is not null;
            if (student is null)
                return signed
                    ? Results.Json(new JsonObject { ["status"] = "401", ["error"] = "Public ID is invalid" }, statusCode: 401)
                    : Results.Json(new JsonObject { ["status"] = "404", ["error"] = "No such player" }, statusCode: 404);
            Data.Uploads.Add(new StandInData.Upload { Method = "POST", Path = "/player_registration_results", PublicId = publicId, Fields = [.. fields] });
            var record = student.PassFail ?? NotCompleted();
            bool passed = Field("passed") == "True";
            record["course_complete"] = true;
            record["course_passed"] = passed || record["course_passed"]?.GetValue<bool>() == true;
            record["last_completed_at"] = clock.GetUtcNow().ToString("O");
            foreach (var name in new[] { "completed_ninja", "passed_ninja", "completed_normal", "passed_normal" })
                if (fields.Any(f => f.Key == name)) record[name] = Field(name).ToLowerInvariant();
            student.PassFail = record;
            return Results.Json(new JsonObject());
        }
    }

    /// <summary>A device confirms a reset: kept as an upload; a confirmed sign-out is no longer asked of the student's devices.</summary>
    private IResult ResetConfirmation(HttpContext context)
    {
        var result = Accept(context, 200);
        var fields = FieldsOf(context);
        if (context.Items[SignatureItem] is true && fields.FirstOrDefault(f => f.Key == "data").Value is { } data && data.Contains("\"logout\"", StringComparison.Ordinal))
            lock (Data)
                foreach (var student in Data.Students.Where(s => s.Holds((string?)context.Request.RouteValues["id"] ?? "")))
                    student.Reset = null;
        return result;
    }
}
