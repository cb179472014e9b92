using System.Globalization;
using System.Text.Json.Nodes;

namespace StandInServer;

/// <summary>The hub's sign-in: the e-mail step names the hub registration, the PIN step answers with the course list.</summary>
public sealed partial class StandIn
{
    private void MapHub(WebApplication app)
    {
        app.MapPost("/hub/login", HubLogin);
        app.MapPost("/hub/verify/{id}", HubVerify);
    }

    /// <summary>Unsigned: an unknown address is 401 with a session token for the contact form, else 200 with the hub registration id.</summary>
    private IResult HubLogin(HttpContext context)
    {
        var fields = FieldsOf(context);
        var email = (fields.FirstOrDefault(f => f.Key == "email").Value ?? "").Trim();
        StandInData.Student? student;
        lock (Data) student = Data.Students.FirstOrDefault(s => string.Equals(s.Email, email, StringComparison.OrdinalIgnoreCase));
        if (student is null)
            return Results.Json(new JsonObject
            {
                ["status"] = "401",
                ["session_token"] = Guid.NewGuid().ToString("N"),
                ["error"] = "We could not find this e-mail address among our students. Please check it, or write to us to ask for a trial.",
            }, statusCode: 401);
        return Results.Json(new JsonObject { ["hub_registration_id"] = student.HubRegistrationId });
    }

    /// <summary>
    /// The PIN step, also the hub's poll: signed when the device has a public id (a wrong signature is 401),
    /// unsigned on a first sign-in; an unknown registration 404, a wrong PIN 406, else 200 with the course list.
    /// </summary>
    private IResult HubVerify(HttpContext context, string id)
    {
        var fields = FieldsOf(context);
        lock (Data)
        {
            var student = Data.Students.FirstOrDefault(s => s.HubRegistrationId == id);
            bool signed = fields.Any(f => f.Key == SignatureCheck.TokenField);
            bool held = student is not null && (!signed || student.PublicIds.Any(publicId => SignatureCheck.Holds(fields, publicId)));
            if (signed) context.Items[SignatureItem] = held;
            if (student is null)
                return Results.Json(new JsonObject { ["status"] = "404", ["error"] = "Unknown hub registration" }, statusCode: 404);
            if (!held)
                return Results.Json(new JsonObject { ["status"] = "401", ["error"] = "Public ID is invalid" }, statusCode: 401);
            if (fields.FirstOrDefault(f => f.Key == "confirmation_code_response").Value != student.Pin)
                return Results.Json(new JsonObject { ["status"] = "406", ["error"] = "The PIN is not the one we sent." }, statusCode: 406);
            return Results.Json(CourseList(student));
        }
    }

    /// <summary>The course list the hub reads; a course the student has been registered on through a silent sign-in carries their public id.</summary>
    private JsonObject CourseList(StandInData.Student student) => new()
    {
        ["player_name"] = student.Name,
        ["pin_code"] = student.Pin,
        ["hub_download_url"] = "",
        ["hub_registration"] = new JsonObject
        {
            ["id"] = student.HubRegistrationId,
            ["avatar"] = student.Avatar,
            ["use_public_avatar"] = false,
            ["public_avatar_url"] = "",
            ["global_preferences"] = "",
            ["email"] = new JsonObject { ["is_deliverable"] = true, ["last_bounce_code"] = "" },
        },
        ["tags"] = new JsonArray([.. student.Tags.Select(t => JsonValue.Create(t))]),
        ["player_registrations"] = new JsonArray([.. student.HubCourses.Select((c, n) => new JsonObject
        {
            ["e_code"] = "E" + (n + 1).ToString(CultureInfo.InvariantCulture),
            ["public_id"] = c.PublicId.Length > 0 || RegisteredSilently(student, c.Mnemonic) ? student.PublicIdOn(c.Mnemonic) : null,
            ["player_status"] = c.PlayerStatus,
            ["score"] = c.Score,
            ["completed_at"] = null,
            ["course"] = new JsonObject
            {
                ["name"] = c.Name,
                ["mnemonic"] = c.Mnemonic,
                ["icon_colour"] = c.IconColour,
                ["type"] = c.Type,
                ["description"] = c.Description,
                ["start_date"] = c.StartDate?.ToString("O", CultureInfo.InvariantCulture),
                ["end_date"] = null,
                ["student_group_name"] = "",
                ["variant"] = "",
            },
        })]),
    };

    /// <summary>The student has signed in to the course without the PIN once (the upload queue's sign-in).</summary>
    private bool RegisteredSilently(StandInData.Student student, string mnemonic) =>
        Data.Uploads.Any(u => u.Path == "/player_registrations" && student.Holds(u.PublicId) && u.Fields.Any(f => f.Key == "course_mnemonic" && f.Value == mnemonic));
}
