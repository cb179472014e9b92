using App.Net.Queue.Items;

namespace App.Net.Queue;

public partial class ServerDataSender
{
    /// <summary>
    /// Queues the course result; a result of the same student still waiting takes the new values
    /// instead, so a retry never posts it twice.
    /// </summary>
    public static void AddCourseResult(SendCourseResult result)
    {
        var waiting = dataSendQueue.OfType<SendCourseResult>().FirstOrDefault(r => r.public_id == result.public_id);
        if (waiting is null)
        {
            Append(result);
            return;
        }
        (waiting.sendPublicId, waiting.score, waiting.app_duration, waiting.passed, waiting.hasModeFlags) =
            (result.sendPublicId, result.score, result.app_duration, result.passed, result.hasModeFlags);
        (waiting.completed_ninja, waiting.passed_ninja, waiting.completed_normal, waiting.passed_normal, waiting.ninja) =
            (result.completed_ninja, result.passed_ninja, result.completed_normal, result.passed_normal, result.ninja);
    }

    /// <summary>The head goes out at the next frame, whatever back-off it was waiting for (the student asked to try again).</summary>
    public static void SendSoon() => nextSend = 0;
}
