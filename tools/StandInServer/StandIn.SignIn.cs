using System.Globalization;

namespace StandInServer;

public sealed partial class StandIn
{
    /// <summary>The session tokens handed out with refused sign-ins, each with the address it refused; the contact form writes to them.</summary>
    private readonly Dictionary<string, string> sessionTokens = [];

    /// <summary>The course sign-in: the e-mail step, the PIN step and the contact form of a refused sign-in.</summary>
    private void MapSignIn(WebApplication app)
    {
        app.MapPost("/player_registrations", Register);
        app.MapPut("/player_verify/{id}", Verify);
        app.MapPut("/user_messages/{token}", WriteMessage);
    }

    /// <summary>
    /// The e-mail step of the sign-in screens, unsigned; a signed one is the upload queue's sign-in
    /// without the PIN. Finds the student by e-mail address: unknown, 401; not on the course named, 406 (both with a
    /// session token for the contact form); a course not open yet, 202 with the minutes to wait;
    /// otherwise 201 with the registration. The PIN would be e-mailed; the stand-in's students know theirs.
    /// </summary>
    private IResult Register(HttpContext context)
    {
        var fields = FieldsOf(context);
        if (fields.Any(f => f.Key == "auth_token")) return SilentRegistration(context);
        string email = Field(fields, "email").Trim(), mnemonic = Field(fields, "course_mnemonic");
        StandInData.Student? student;
        StandInData.Course? course;
        lock (Data)
        {
            student = Data.Students.FirstOrDefault(s => string.Equals(s.Email, email, StringComparison.OrdinalIgnoreCase));
            course = Data.Courses.FirstOrDefault(c => c.Mnemonic == mnemonic);
        }
        if (student is null)
            return Refusal(401, email, "We could not find this e-mail address among our students. Please check it, or write to us to ask for a trial.");
        if (mnemonic.Length > 0 && !student.RegisteredCourses.Contains(mnemonic))
            return Refusal(406, email, "You are not registered on this course.");
        if (course?.OpensAt is { } opens && opens > clock.GetUtcNow())
            return Results.Json(new Dictionary<string, object>
            {
                ["error"] = "This course has not started yet.",
                ["course_starts_in"] = Math.Ceiling((opens - clock.GetUtcNow()).TotalMinutes),
            }, statusCode: 202);
        return Results.Json(Registration(student, student.PublicIdOn(mnemonic)), statusCode: 201);
    }

    /// <summary>The PIN step, signed with the student's key: a wrong signature 401, a wrong PIN 406, else 201 with the registration.</summary>
    private IResult Verify(HttpContext context)
    {
        var fields = FieldsOf(context);
        var student = SignedBy(context, fields, out var publicId);
        context.Items[SignatureItem] = student is not null;
        if (student is null)
            return Results.Json(new Dictionary<string, string> { ["status"] = "401", ["error"] = "Public ID is invalid" }, statusCode: 401);
        if (Field(fields, "confirmation_code_response") != student.Pin)
            return Results.Json(new Dictionary<string, string> { ["status"] = "406", ["error"] = "The PIN is not the one we sent." }, statusCode: 406);
        return Results.Json(Registration(student, publicId), statusCode: 201);
    }

    /// <summary>A message to the makers, addressed by the session token of a refused sign-in; an unknown token is 404.</summary>
    private IResult WriteMessage(HttpContext context, string token)
    {
        var fields = FieldsOf(context);
        lock (Data)
        {
            if (!sessionTokens.ContainsKey(token))
                return Results.Json(new Dictionary<string, string> { ["status"] = "404", ["error"] = "Unknown session" }, statusCode: 404);
            Data.Messages.Add(new StandInData.Message { SessionToken = token, Fields = [.. fields] });
        }
        return Results.Json(new Dictionary<string, string>
        {
            ["status"] = "201",
            ["response_text"] = "Thank you for your message. We will answer " + Field(fields, "email") + " within one working day.",
        }, statusCode: 201);
    }

    private IResult Refusal(int status, string email, string error)
    {
        var token = Guid.NewGuid().ToString("N");
        lock (Data) sessionTokens[token] = email;
        return Results.Json(new Dictionary<string, string>
        {
            ["status"] = status.ToString(CultureInfo.InvariantCulture),
            ["session_token"] = token,
            ["error"] = error,
        }, statusCode: status);
    }

    private static Dictionary<string, object?> Registration(StandInData.Student student, string publicId) => new()
    {
        ["existing_player"] = true,
        ["player_registration"] = new Dictionary<string, string?>
        {
            ["public_id"] = publicId,
            ["rapid_response_code"] = student.RapidResponseCode,
            ["target_completed_at"] = student.TargetCompletedAt,
        },
        ["player_name"] = student.Name,
    };

    private static string Field(IReadOnlyList<KeyValuePair<string, string>> fields, string name) => fields.FirstOrDefault(f => f.Key == name).Value ?? "";
}
