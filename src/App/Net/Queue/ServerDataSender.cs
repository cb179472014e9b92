namespace App.Net.Queue;

/// <summary>
/// The persistent upload queue: everything the app reports in the background waits here, in
/// order, until the server has accepted it. Only the head is ever sent, one request at a time.
/// All of it runs on the main thread.
/// </summary>
public partial class ServerDataSender
{
    public const string storedDataName = "SendDataQ";

    /// <summary>The queue; index 0 is the head.</summary>
    public static UploadQueue dataSendQueue { get; set; } = [];

    /// <summary>Real seconds since start before which no send may begin.</summary>
    public static double nextSend { get; set; }

    /// <summary>A queued request is in flight.</summary>
    public static bool IsSendingData { get; set; }

    /// <summary>A 401 for the signed-in student stopped sending until the student is signed in again.</summary>
    public static bool heldForSignIn { get; set; }

    public static void Reset()
    {
        dataSendQueue = [];
        nextSend = 0;
        IsSendingData = false;
        heldForSignIn = false;
        mergedRecordKey = null;
        acceptedInFrame = -1;
    }
}
