using System.Text.Json.Nodes;

namespace StandInServer;

public sealed partial class StandIn
{
    /// <summary>Where the course documents and the pictures they link to are, beside the program.</summary>
    public static readonly string CoursesFolder = Path.Combine(AppContext.BaseDirectory, "Courses");

    public static readonly string MediaFolder = Path.Combine(AppContext.BaseDirectory, "Media");

    /// <summary>The content of the student's course: its version, the document (unchanged content answers 204), the authoring upload (its topics served from then on) and the pictures.</summary>
    private void MapContent(WebApplication app)
    {
        app.MapGet("/questions/version/{id}", (string id) => CourseOf(id) is { } course
            ? Results.Json(new Dictionary<string, object> { ["version"] = course.Version, ["score_version"] = 0, ["min_app_version"] = "000.000.000", ["date"] = "2026-12-01" })
            : NotFound());
        app.MapGet("/questions/{id}", (string id, int? version) =>
        {
            if (CourseOf(id) is not { } course) return NotFound();
            if (version == course.Version) return Results.NoContent();
            return Results.Text(Document(course), "application/json");
        });
        app.MapPut("/questions/{dataId}/{id}", (HttpContext context, string id) =>
        {
            var fields = FieldsOf(context);
            var student = SignedBy(context, fields);
            context.Items[SignatureItem] = student is not null;
            if (student is null || CourseOf(id) is not { } course) return Results.Json(new Dictionary<string, string> { ["status"] = "401", ["error"] = "Public ID is invalid" }, statusCode: 401);
            if (EditedTopics(fields) is not { } quiz) return Results.Json(new Dictionary<string, string> { ["status"] = "422", ["error"] = "question[quiz] is missing or not a JSON object" }, statusCode: 422);
            lock (Data)
            {
                course.EditedQuiz = quiz;
                course.Version++;
            }
            return Results.Json(new Dictionary<string, object> { ["status"] = "ok", ["version"] = course.Version });
        });
        app.MapGet("/media/{**path}", (string path) =>
        {
            var full = Path.GetFullPath(Path.Combine(MediaFolder, path));
            if (!full.StartsWith(MediaFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(full)) return NotFound();
            // A video player streaming a file reads it in parts, as from any file server.
            return Results.File(full, MediaTypes.Of(full), enableRangeProcessing: true);
        });
    }

    private static JsonObject? EditedTopics(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        try
        {
            return JsonNode.Parse(fields.FirstOrDefault(f => f.Key == "question[quiz]").Value ?? "") as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static IResult NotFound() => Results.Json(new Dictionary<string, string> { ["status"] = "404", ["error"] = "Not found" }, statusCode: 404);

    /// <summary>The course of the registration with this public id; for the student's first registration, the first of their courses with content.</summary>
    private StandInData.Course? CourseOf(string publicId)
    {
        lock (Data)
        {
            if (StudentOf(publicId) is not { } student || student.CourseOf(publicId) is not { } mnemonic) return null;
            return Data.Courses.FirstOrDefault(c => c.Mnemonic == mnemonic && c.Content.Length > 0)
                ?? (publicId == student.PublicId ? Data.Courses.FirstOrDefault(c => student.Courses.Contains(c.Mnemonic) && c.Content.Length > 0) : null);
        }
    }

    /// <summary>The course document with the served version and the customer's logos as links to this server.</summary>
    private string Document(StandInData.Course course)
    {
        var document = JsonNode.Parse(File.ReadAllText(Path.Combine(CoursesFolder, course.Content)))!.AsObject();
        document["version"] = course.Version;
        lock (Data)
            if (course.EditedQuiz is { } edited) document["quiz"] = edited.DeepClone();
        AddVideoLinks(document, course);
        // A survey's logo is named by its path under the media folder, served as a link to this server.
        if (document["quiz"] is JsonObject { } survey && survey["logo"] is JsonValue logo && logo.GetValue<string>() is { Length: > 0 } path && !path.Contains("://", StringComparison.Ordinal))
            survey["logo"] = MediaLink(path);
        if (course.LogoSmall.Length > 0 || course.LogoLarge.Length > 0)
        {
            var branding = document["branding"] as JsonObject ?? [];
            document["branding"] = branding;
            var customer = branding["customer"] as JsonObject ?? [];
            branding["customer"] = customer;
            customer["logo"] = new JsonObject { ["small"] = MediaLink(course.LogoSmall), ["large"] = MediaLink(course.LogoLarge) };
        }
        return document.ToJsonString();
    }

    private string MediaLink(string path) => path.Length == 0 ? "" : BaseAddress + "/media/" + path.TrimStart('/');

    /// <summary>Makes the course serve a new version, as the authoring upload does.</summary>
    public void PublishVersion(string mnemonic, int version)
    {
        lock (Data)
            foreach (var course in Data.Courses.Where(c => c.Mnemonic == mnemonic)) course.Version = version;
    }
}
