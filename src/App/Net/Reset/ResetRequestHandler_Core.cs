using App.Core.Utilities;
using Engine.Platform.Json;

namespace App.Net.Reset;

/// <summary>The server's request to reset this device: the last payload the reset query brought and whether the home screen still has to react to it.</summary>
public static class ResetRequestHandler_Core
{
    /// <summary>A payload arrived and the home screen has not reacted to it yet.</summary>
    public static bool needToDoAReset { get; set; }

    public static ResetDataRootObject resetDataFromServer { get; set; } = new();

    /// <summary>Marks of the actions done and not yet confirmed (1 = done); the same shape as the payload.</summary>
    public static ResetDataRootObject performedReset { get; set; } = new();

    /// <summary>A reset check was started by the progress fetch; nothing else depends on it.</summary>
    public static bool checkingReset { get; set; }

    public static ResetStage resetStage { get; set; }

    public enum ResetStage
    {
        SendRequest,
    }

    public static void Reset_CheckForReset() => (checkingReset, resetStage) = (true, ResetStage.SendRequest);

    /// <summary>Reads the reply into <see cref="resetDataFromServer"/>; an unreadable one is logged with its exception and changes nothing.</summary>
    public static bool ResetRequest_DecodePayload(string text)
    {
        try
        {
            resetDataFromServer = JsonRecords.Read<ResetDataRootObject>(text) ?? throw new FormatException("the reset payload is empty");
            return true;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return false;
        }
    }

    internal static void ResetStatics()
    {
        needToDoAReset = false;
        resetDataFromServer = new();
        performedReset = new();
        (checkingReset, resetStage) = (false, ResetStage.SendRequest);
        ResetRequestHandler.ResetStatics();
    }

    public class ResetDataRootObject
    {
        public string notification_id = "";
        public Reset reset = new();
    }

    public class Reset
    {
        public Delete delete = new();

        /// <summary>Non-zero asks for a sign-out.</summary>
        public int logout;
    }

    /// <summary>Deletions the server asks for; non-zero means asked.</summary>
    public class Delete
    {
        public int videos;
        public int subtitles;
        public int questions;
        public int local_data;
    }
}
