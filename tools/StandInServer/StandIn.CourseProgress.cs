namespace StandInServer;

/// <summary>The course progress record: a signed POST keeps the student's latest, a GET gives it back (204 before the first).</summary>
public sealed partial class StandIn
{
    private void MapCourseProgress(WebApplication app)
    {
        app.MapPost("/progress/{id}", (HttpContext context) =>
        {
            var result = Accept(context, 200);
            var fields = FieldsOf(context);
            if (SignedBy(context, fields) is { } student && fields.FirstOrDefault(f => f.Key == "progress").Value is { } record)
                lock (Data) student.Progress = record;
            return result;
        });
        app.MapGet("/progress/{id}", (string id) => Query(id, s => s.Progress is { } record ? Results.Text(record, "application/json") : Results.NoContent()));
    }
}
