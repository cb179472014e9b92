using App.Core.Utilities;
using App.Net;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The reply of a sign-in to a course that has not opened yet.</summary>
    public class FirstTimeLoginData_CantStart
    {
        public string error = "Error 0xBADC0DE1 occured";

        /// <summary>Minutes until the course opens; -1 when not told.</summary>
        public double course_starts_in = -1;
    }

    /// <summary>The sign-in request last sent; none until one is sent.</summary>
    public static HttpRequest? loginRequest
    {
        get => AppHost.Session.loginRequest;
        set => AppHost.Session.loginRequest = value;
    }

    /// <summary>The latest reply that the course has not opened yet.</summary>
    public static FirstTimeLoginData_CantStart? cantStartCourseData
    {
        get => AppHost.Session.cantStartCourseData;
        set => AppHost.Session.cantStartCourseData = value;
    }

    /// <summary>When the course opens, once a sign-in was told.</summary>
    public static DateTime? courseStartDate
    {
        get => AppHost.Session.courseStartDate;
        set => AppHost.Session.courseStartDate = value;
    }

    /// <summary>The e-mail step: an unsigned POST of the address and the device's facts.</summary>
    public static void SendLoginRequest(Action<HttpRequest, HttpResponse?> onFinished, string? mnemonic, bool forcePinEmail, bool suppressPinEmail)
    {
        var request = new HttpRequest(new Uri(APIUrls.FirstTimeLogon_url), RequestMethod.Post, onFinished) { DisableCache = true };
        if (suppressPinEmail) request.AddField("suppress_pin_confirm", "true");
        if (forcePinEmail) request.AddField("send_pin_confirm", "true");
        request.AddField("email", UserEmailAddress);
        if (mnemonic is not null) request.AddField("course_mnemonic", mnemonic);
        DeviceFields.AddTo((name, value) => request.AddField(name, value));
        loginRequest = request;
        AppHost.Http.Send(request);
    }

    /// <summary>The PIN step: a signed PUT of the PIN to the public id's address. The PIN is never logged.</summary>
    public static void SendPinCode(Action<HttpRequest, HttpResponse?> onFinished)
    {
        var request = new HTTPRequest_Authentication_Token(APIUrls.VerifyPin_url + "/" + Public_id, RequestMethod.Put, onFinished);
        request.Request.DisableCache = true;
        Debug.Log("SendPinCode " + APIUrls.VerifyPin_url + "/" + LogText.ShortId(Public_id));
        request.AddField("confirmation_code_response", UserEnteredPin);
        request.AddField("public_id", Public_id);
        loginRequest = request.Send(hashKeyString);
    }

    /// <summary>Takes the registration of a successful e-mail step; false when the reply does not hold one.</summary>
    public static bool DecodeLoginRequest(string text)
    {
        try
        {
            var reply = JsonRecords.Read<FirstTimeLoginData>(text) ?? throw new FormatException("empty reply");
            var registration = reply.player_registration ?? throw new FormatException("no player_registration");
            serverRegistrationData.completionDate = ConvertStringToDateTime(registration.target_completed_at, DateTimeNow);
            serverRegistrationData.rapid_response_code = "";
            Public_id = registration.public_id;
            WriteServerResponseData();
            return true;
        }
        catch (Exception e)
        {
            Debug.Log("DecodeLoginRequest " + e.Message, e);
            return false;
        }
    }

    /// <summary>Takes a course-not-open reply and the moment the course opens; on a reply it cannot read, keeps a record with the defaults.</summary>
    public static bool DecodeLoginRequest_CantStart(string text)
    {
        try
        {
            cantStartCourseData = JsonRecords.Read<FirstTimeLoginData_CantStart>(text) ?? throw new FormatException("empty reply");
            courseStartDate = DateTimeNow.AddMinutes(cantStartCourseData.course_starts_in);
            return true;
        }
        catch (Exception e)
        {
            Debug.Log("DecodeLoginRequest_CantStart " + e.Message, e);
            cantStartCourseData = new FirstTimeLoginData_CantStart();
            return false;
        }
    }

    /// <summary>
    /// Takes the reply of an accepted PIN and signs the student in. The student counts as signed in
    /// only once the whole reply has been read, so a reply without a registration leaves them signed out.
    /// </summary>
    public static bool DecodePinCodeResponse(string text)
    {
        var reply = JsonRecords.Read<FirstTimeLoginData>(text) ?? throw new FormatException("The PIN reply is empty");
        var registration = reply.player_registration ?? throw new FormatException("The PIN reply holds no player_registration");
        var completion = ConvertStringToDateTime(registration.target_completed_at, DateTimeNow);
        LoggedIn = true;
        Public_id = registration.public_id;
        serverRegistrationData.rapid_response_code = registration.rapid_response_code;
        UserName = reply.player_name ?? "";
        Debug.Log("public_id=" + LogText.ShortId(Public_id));
        Debug.Log("UserEmailAddress=" + UserEmailAddress);
        serverRegistrationData.completionDate = completion;
        WriteServerResponseData();
        return true;
    }

    /// <summary>Until the course opens: from the latest not-open reply, else a day from now. Negative once it has opened.</summary>
    public static TimeSpan TimeSpanToCourseStart() => (courseStartDate ?? DateTimeNow.AddDays(1)) - DateTimeNow;

    public static double TimeUntilCanStartCourse() => cantStartCourseData?.course_starts_in ?? -1;
}
