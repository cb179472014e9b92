using System.Globalization;

namespace StandInServer;

public sealed partial class StandIn
{
    /// <summary>The signed uploads of the queue, by method and path; the student is found by the "public_id" field or a path segment.</summary>
    private static readonly (string Method, string Path, int Status)[] Uploads =
    [
        ("PUT", "/session/{id}", 200),
        ("PUT", "/nudges/session/{id}", 200),
        ("POST", "/stats", 200),
        ("POST", "/minigame_stats", 200),
        ("PUT", "/topic_scores", 200),
        ("PUT", "/scores", 200),
        ("PUT", "/nudges/scores", 200),
        ("POST", "/game_markers/{id}", 200),
        ("POST", "/player/firebase_registration", 200),
        ("POST", "/hub/avatar/{id}", 200),
        ("POST", "/common/rewards/certificates/{id}", 201),
        ("POST", "/timezone", 200),
    ];

    private void MapEndpoints(WebApplication app)
    {
        app.MapGet("/ping", () => Results.Json(new Dictionary<string, string> { ["pong"] = clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) }));
        foreach (var (method, path, status) in Uploads)
            app.MapMethods(path, [method], (HttpContext context) => Accept(context, status));
        MapQueueEndpoints(app);
        MapContent(app);
        MapNudges(app);
        MapProgress(app);
        MapFiles(app);
        MapCourseProgress(app);
        MapUpdates(app);
        MapSignIn(app);
        MapHub(app);
        MapLeaderboard(app);
    }

    /// <summary>Checks the signature against the student the request names and keeps the upload; 401 when the signature does not hold.</summary>
    private IResult Accept(HttpContext context, int status)
    {
        var fields = FieldsOf(context);
        var student = SignedBy(context, fields, out var publicId);
        context.Items[SignatureItem] = student is not null;
        if (student is null)
            return Results.Json(new Dictionary<string, string> { ["status"] = "401", ["error"] = "Public ID is invalid" }, statusCode: 401);
        lock (Data)
        {
            Data.Uploads.Add(new StandInData.Upload { Method = context.Request.Method, Path = context.Request.Path.Value ?? "", PublicId = publicId, Fields = [.. fields] });
            // The hub keeps the avatar a student confirms, and names it at the next sign-in.
            if (context.Request.Path.StartsWithSegments("/hub/avatar") && fields.FirstOrDefault(f => f.Key == "avatar_name").Value is { Length: > 0 } avatar)
                student.Avatar = avatar;
        }
        return Results.Json(new Dictionary<string, string>(), statusCode: status);
    }

    /// <summary>
    /// The student whose key signed the fields, among those the request names by public id or hub
    /// registration id; <paramref name="publicId"/> is the registration whose key it is.
    /// </summary>
    private StandInData.Student? SignedBy(HttpContext context, IReadOnlyList<KeyValuePair<string, string>> fields, out string publicId)
    {
        var names = context.Request.RouteValues.Values.OfType<string>().ToList();
        if (fields.FirstOrDefault(f => f.Key == "public_id").Value is { } field) names.Add(field);
        lock (Data)
            foreach (var student in Data.Students.Where(s => names.Contains(s.HubRegistrationId) || names.Any(s.Holds)))
                foreach (var id in student.PublicIds)
                    if (SignatureCheck.Holds(fields, id))
                    {
                        publicId = id;
                        return student;
                    }
        publicId = "";
        return null;
    }

    private StandInData.Student? SignedBy(HttpContext context, IReadOnlyList<KeyValuePair<string, string>> fields) => SignedBy(context, fields, out _);

    /// <summary>The student with a registration of this public id, or this hub registration id.</summary>
    private StandInData.Student? StudentOf(string id)
    {
        lock (Data) return Data.Students.FirstOrDefault(s => s.Holds(id) || s.HubRegistrationId == id);
    }
}
