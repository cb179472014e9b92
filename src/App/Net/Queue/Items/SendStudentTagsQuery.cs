/*
 * Fetches the student's tags with a GET addressed by public_id and puts the parsed reply in
 * StudentTags.data.
 */
using App.Core.Students;
using App.Core.Utilities;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Net.Queue.Items;

/// <summary>Asks for the student's tags.</summary>
public class SendStudentTagsQuery : DataListObject
{
    public string? ID;

    protected override HTTPRequest_Authentication_Token? CreateRequest() =>
        string.IsNullOrEmpty(public_id) ? null : CreateHTTPRequest(Url.Combine(APIUrls.StudentTags_URL, public_id), RequestMethod.Get);

    public override void ProcessSuccess(HttpRequest request, HttpResponse? response)
    {
        // OnDataSent removes the item before calling this, so a reply that cannot be read is
        // logged, not retried, and StudentTags.data keeps its earlier value.
        try
        {
            StudentTags.data = JsonRecords.Read<StudentTagsData>(response?.Text ?? "") ?? throw new FormatException("the student tags are empty");
        }
        catch (Exception e)
        {
            Debug.LogError("SendStudentTagsQuery could not read the student tags: " + e.Message, e);
        }
    }
}
