using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>Asks for the student's tags.</summary>
public class SendStudentTagsQuery : DataListObject
{
    public string? ID;

    protected override HTTPRequest_Authentication_Token? CreateRequest() =>
        string.IsNullOrEmpty(public_id) ? null : CreateHTTPRequest(Url.Combine(APIUrls.StudentTags_URL, public_id), RequestMethod.Get);
}
