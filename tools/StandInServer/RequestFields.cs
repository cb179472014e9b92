/*
 * Picks a reader by the request's content type and collects name and value pairs in a list, so
 * that repeated names and their order survive. The body is read as a stream and consumed on the
 * way.
 */
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace StandInServer;

/// <summary>Reads a request's form fields in the order they were sent, from a URL-encoded or a multipart body.</summary>
public static class RequestFields
{
    public static async Task<IReadOnlyList<KeyValuePair<string, string>>> ReadAsync(HttpRequest request)
    {
        var fields = new List<KeyValuePair<string, string>>();
        // A missing or unreadable content type gives an empty list, as does any type other than
        // the two below.
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type)) return fields;
        if (type.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
        {
            using var reader = new FormReader(request.Body);
            while (await reader.ReadNextPairAsync() is { } pair) fields.Add(pair);
        }
        else if (type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase))
        {
            var boundary = HeaderUtilities.RemoveQuotes(type.Boundary).Value ?? "";
            var reader = new MultipartReader(boundary, request.Body);
            while (await reader.ReadNextSectionAsync() is { } section)
            {
                // A part without a readable disposition has no field name and is skipped.
                if (!ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var disposition)) continue;
                var name = HeaderUtilities.RemoveQuotes(disposition.Name).Value ?? "";
                using var text = new StreamReader(section.Body);
                // Reads the part to its end before the loop asks for the next, since both share
                // the one request body.
                fields.Add(new(name, await text.ReadToEndAsync()));
            }
        }
        return fields;
    }
}
