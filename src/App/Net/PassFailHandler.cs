using App.Core;
using App.Core.Utilities;
using Engine.Platform.Json;

namespace App.Net;

/// <summary>The student's course result as the server reports it, read from the pass/fail query's reply.</summary>
public partial class PassFailHandler
{
    /// <summary>The course result as the server last reported it; a fresh record before any reply.</summary>
    public static PassFail passFail
    {
        get => AppHost.Session.passFail;
        set => AppHost.Session.passFail = value;
    }

    /// <summary>The reply of the pass/fail query. The four per-mode texts stay empty when the reply lacks them; an explicit null marks the older reply form.</summary>
    public class PassFailQuery
    {
        public bool course_complete;
        public bool course_passed;
        public string? last_completed_at = "";
        public string? completed_ninja = "";
        public string? completed_normal = "";
        public string? passed_ninja = "";
        public string? passed_normal = "";
    }

    /// <summary>The course result the server reports for the student.</summary>
    public partial class PassFail
    {
        public PassFailQuery fromServer = new();
        public bool recieved;
        public bool recievedNewFormat;
        public bool completed_ninja;
        public bool passed_ninja;
        public bool completed_normal;
        public bool passed_normal;
    }

    /// <summary>Reads the reply into the record; an unreadable reply is logged and leaves the record marked as not received. Always true.</summary>
    public static bool PassFail_DecodeQueryPayload(string text, PassFail record)
    {
        try
        {
            var reply = JsonRecords.Read<PassFailQuery>(text) ?? throw new FormatException("the reply is empty");
            record.fromServer = reply;
            record.recieved = true;
            record.recievedNewFormat = false;
            if (reply.completed_ninja is not null)
            {
                record.completed_ninja = IsTrue(reply.completed_ninja);
                record.passed_ninja = IsTrue(reply.passed_ninja);
                record.completed_normal = IsTrue(reply.completed_normal);
                record.passed_normal = IsTrue(reply.passed_normal);
                record.recievedNewFormat = true;
            }
        }
        catch (Exception e)
        {
            Debug.LogError("PassFail_DecodeQueryPayload " + e.Message, e);
            record.recieved = false;
        }
        return true;
    }

    private static bool IsTrue(string? text) => bool.TryParse(text?.Trim(), out var value) && value;
}
