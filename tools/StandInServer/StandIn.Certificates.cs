/*
 * Answers two routes, the list of a student's awards and the document of a single one. Nothing is
 * stored for them: CertificatesOf derives the awards from the logged uploads on each request, and
 * CertificateDocument draws the chosen one as a PDF through DemoDocuments.Assemble. Since a guid
 * is only a position among the student's uploads, it stays valid as long as earlier uploads keep
 * their place.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace StandInServer;

/// <summary>The certificates the student's devices uploaded: the list of awards, and each award's document as a one-page PDF.</summary>
public sealed partial class StandIn
{
    /// <summary>
    /// Serves both as the route and as the prefix that tells certificate uploads from others, so
    /// changing it affects both.
    /// </summary>
    private const string CertificatesPath = "/common/rewards/certificates/";

    private void MapCertificates(WebApplication app)
    {
        app.MapGet(CertificatesPath + "{id}", (string id) => Query(id, s => Results.Json(new JsonObject { ["rewards"] = CertificatesOf(s) })));
        // Rebuilds the list and searches it for the guid, so "certificate-0" finds the first
        // upload; a guid outside the list gives a 404.
        app.MapGet(CertificatesPath + "{id}/{guid}", (string id, string guid) => Query(id, s =>
            CertificatesOf(s).OfType<JsonObject>().FirstOrDefault(c => (string?)c["certificate_guid"] == guid) is { } award
                ? Results.Bytes(CertificateDocument(s.Name, award), "application/pdf")
                : Results.NotFound()));
    }

    /// <summary>One award per upload of the student's, in upload order; the guid is the award's place among them.</summary>
    private JsonArray CertificatesOf(StandInData.Student student) =>
        [.. Data.Uploads.Where(u => student.Holds(u.PublicId) && u.Path.StartsWith(CertificatesPath, StringComparison.Ordinal)).Select((u, n) => new JsonObject
        {
            ["certificate_guid"] = "certificate-" + n.ToString(CultureInfo.InvariantCulture),
            ["file_version"] = 1,
            ["created_at"] = Value(u, "awarded_at"),
            ["awarded_at"] = Value(u, "awarded_at"),
            ["nudges_guid"] = Value(u, "nudges_guid"),
            ["reward_value"] = int.TryParse(Value(u, "reward_value"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0,
            ["reward_group"] = Value(u, "reward_group"),
            ["reward_type"] = Value(u, "reward_type"),
            ["reward_medal"] = "",
            ["email_sent"] = false,
        })];

    /// <summary>A one-page PDF naming the student and the award.</summary>
    private static byte[] CertificateDocument(string student, JsonObject award)
    {
        // Backslashes are escaped first, so that those added for the brackets are not escaped
        // again.
        static string Escape(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("(", "\\(", StringComparison.Ordinal).Replace(")", "\\)", StringComparison.Ordinal);
        var lines = new[] { "Certificate", student, (string?)award["reward_group"] + ": " + (string?)award["reward_type"], "Awarded " + (string?)award["awarded_at"] };
        var content = new StringBuilder("BT /F1 28 Tf 72 720 Td");
        // All lines share one text block, where each move is relative to the last: the four lines
        // land at heights 720, 672, 624 and 576.
        foreach (var line in lines) content.Append(" (").Append(Escape(line)).Append(") Tj 0 -48 Td");
        content.Append(" ET");
        // Assemble numbers these from 1 in this order, and references such as "4 0 R" rely on it,
        // so a new object belongs at the end.
        string[] objects =
        [
            "<< /Type /Catalog /Pages 2 0 R >>",
            "<< /Type /Pages /Kids [3 0 R] /Count 1 >>",
            "<< /Type /Page /Parent 2 0 R /MediaBox [0 0 612 792] /Contents 4 0 R /Resources << /Font << /F1 5 0 R >> >> >>",
            "<< /Length " + content.Length.ToString(CultureInfo.InvariantCulture) + " >>\nstream\n" + content + "\nendstream",
            "<< /Type /Font /Subtype /Type1 /BaseFont /Helvetica >>",
        ];
        return DemoDocuments.Assemble(objects);
    }
}
