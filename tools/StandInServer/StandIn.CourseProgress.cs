namespace StandInServer;

/// <summary>
/// The course progress record, one per registration: a signed POST keeps the latest under the public id
/// whose key signed it, a GET gives back that registration's (204 before the first).
/// </summary>
public sealed partial class StandIn
{
    private void MapCourseProgress(WebApplication app)
    {
        app.MapPost("/progress/{id}", (HttpContext context) =>
        {
            var result = Accept(context, 200);
            var fields = FieldsOf(context);
            if (SignedBy(context, fields, out var publicId) is { } student && fields.FirstOrDefault(f => f.Key == "progress").Value is { } record)
                lock (Data) student.ProgressRecords[publicId] = record;
            return result;
        });
        app.MapGet("/progress/{id}", (string id) => Query(id, s => s.ProgressRecords.TryGetValue(id, out var record) ? Results.Text(record, "application/json") : Results.NoContent()));
    }
}
