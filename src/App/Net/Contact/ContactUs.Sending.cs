/*
 * Sends the contact form as a PUT request addressed by the refused sign-in's session token, and
 * handles the reply. The checked send button completes in OnDataSent, the fixed-subject buttons in
 * OnDataSent_NoError, which deals with error statuses itself and hands the rest to OnDataSent.
 * Both paths share subjectType: it picks the subject sent, and is read again when the reply
 * arrives to decide whether the answer is shown.
 */
using System.Globalization;
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Reachability;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Net.Contact;

public partial class ContactUs
{
    /// <summary>One message to the makers, in the order its fields are sent.</summary>
    public class ContactSendServerData
    {
        /// <summary>
        /// The numbers index the subjects array and also arrive as plain ints through
        /// SendData(int), so a new subject needs its text at the same position there: 2 gives
        /// "help_request".
        /// </summary>
        public enum SubjectType { none = 0, trial_request = 1, help_request = 2, bug_report = 3, back_1 = 4, back_2 = 5 }

        /// <summary>The wire text of each subject, by its number.</summary>
        public static readonly string[] subjects = ["none", "trial_request", "help_request", "bug_report", "back_1", "back_2"];

        public string name = "", email = "", phone = "", companyName = "", numberOfEmployees = "", message = "", subject = "";
    }

    /// <summary>
    /// Sent for the company name or employee count when the form lacks that field or its input; a
    /// field left blank is sent as an empty string instead.
    /// </summary>
    public const string NotSupported = "<Not supported>";

    /// <summary>Sends the form's entries to the refused sign-in's session; nothing without a refusal to answer.</summary>
    private void SendData(Action<HttpRequest, HttpResponse?> onFinished)
    {
        // The refusal's token is the last part of the address, so without one there is nowhere to
        // send to.
        if (contactingServer.failSessionTokenResults is not { } refusal) return;
        try
        {
            var record = new ContactSendServerData
            {
                name = nameField?.inputField?.Text ?? "",
                email = emailField?.inputField?.Text ?? "",
                phone = phoneField?.inputField?.Text ?? "",
                companyName = companyNameField?.inputField?.Text ?? NotSupported,
                numberOfEmployees = numberOfEmployeesField?.inputField?.Text ?? NotSupported,
                message = messageField?.inputField?.Text ?? "",
                subject = ContactSendServerData.subjects[(int)subjectType],
            };
            // The record travels along as the request's Tag; the server gets the values through
            // the fields added below.
            var request = new HttpRequest(new Uri(APIUrls.ContactInfoURL + "/" + refusal.session_token), RequestMethod.Put, onFinished) { Tag = record };
            request.AddField("email", record.email);
            request.AddField("name", record.name);
            request.AddField("telephone_number", record.phone);
            request.AddField("company_name", record.companyName);
            request.AddField("number_of_employees", record.numberOfEmployees);
            request.AddField("content", record.message);
            request.AddField("subject", record.subject);
            AppHost.Http.Send(request);
        }
        catch (Exception e)
        {
            Debug.Log("Exception in SendContactSendServerData" + e.Message, e);
        }
    }

    /// <summary>The answer: shown for the subjects that expect one, an error with its status and a retry; a connection failure is only logged.</summary>
    public void OnDataSent(HttpRequest request, HttpResponse? response)
    {
        // Only a finished exchange with a response has a status to judge, and everything below
        // relies on the response being there.
        if (request.State != RequestState.Finished || response is null)
        {
            ReportFail(request, response);
            return;
        }
        int status = response.StatusCode;
        if (APIHelpers.IsStatusAnError(status))
        {
            // A 404 skips the report and its reachability ping, but still gets the popup and the
            // log line below.
            if (status != 404) ReportFail(request, response);
            ShowPopup(translate.errorOops + status.ToString(CultureInfo.InvariantCulture), withButton: true);
            Debug.Log("Failed SendContactSendServerData " + request.Uri + " response.StatusCode " + status.ToString(CultureInfo.InvariantCulture) + " " + response.Text);
            return;
        }
        // Hides the sending popup first, because ShowPopup below may open it again with the
        // answer; in the other order the answer would vanish.
        popup?.SetActive(false);
        // Only a 201 to one of these three subjects goes on to show text; a 200, or a 201 to
        // back_1, ends here with the popup hidden.
        if (status != 201 || subjectType is not (ContactSendServerData.SubjectType.trial_request or ContactSendServerData.SubjectType.help_request or ContactSendServerData.SubjectType.bug_report)) return;
        // A reply that can't be read or has no response_text shows nothing, nor does one that
        // arrives after the form was closed.
        if (Read(response.Text)?.response_text is { } answer && Object.ActiveInHierarchy) ShowPopup(answer, withButton: true);
    }

    /// <summary>The completion of the fixed-subject buttons: an error status is only logged.</summary>
    public void OnDataSent_NoError(HttpRequest request, HttpResponse? response)
    {
        // Caught here so that an error such as 500 never reaches the error popup of OnDataSent.
        if (request.State == RequestState.Finished && response is not null && APIHelpers.IsStatusAnError(response.StatusCode))
        {
            ReportFail(request, response);
            Debug.Log("Failed SendContactSendServerData " + request.Uri + " StatusCode " + response.StatusCode.ToString(CultureInfo.InvariantCulture) + " " + response.Text);
            return;
        }
        OnDataSent(request, response);
    }

    private static ResponseData? Read(string text)
    {
        try
        {
            return JsonRecords.Read<ResponseData>(text);
        }
        catch (Exception e)
        {
            Debug.Log("The contact reply is not JSON: " + e.Message, e);
            return null;
        }
    }

    /// <summary>A failed exchange goes to the log, and the reachability ping checks at once.</summary>
    private static void ReportFail(HttpRequest request, HttpResponse? response)
    {
        PingAPI.NetworkError();
        Debug.Log("Url:" + request.Uri + (response is null ? " (State:" + request.State + ")" : " (Status code:" + response.StatusCode.ToString(CultureInfo.InvariantCulture) + ")"));
    }
}
