using App.Net.Queue.Items;

namespace App.Net.Queue;

/// <summary>What the screens ask the queue while they wait on it.</summary>
public partial class ServerDataSender
{
    /// <summary>Every item failed more than three times; also true for an empty queue.</summary>
    public static bool HaveWeRetriedEnough() => dataSendQueue.All(i => i.RetryAttempts > 3);

    public static bool AnyItemsToSend() => dataSendQueue.Count > 0 && !HaveWeRetriedEnough();

    public static bool AnyItemsFailedToSend() => dataSendQueue.Count > 0 && HaveWeRetriedEnough();

    /// <summary>Every item failed at least once; also true for an empty queue.</summary>
    public static bool HaveWeTriedToSendOnce() => dataSendQueue.All(i => i.RetryAttempts > 0);

    public static bool IsAnyRetryCounterNotZero() => dataSendQueue.Any(i => i.RetryAttempts > 0);

    public static int TotalRetryAttempts() => dataSendQueue.Sum(i => i.RetryAttempts);

    /// <summary>Forgets every item's failed attempts (their last errors stay), so the next retries come quickly.</summary>
    public static void ClearListRetryCounters()
    {
        foreach (var item in dataSendQueue) item.ClearRetryAttempts();
    }

    public static bool AnyPending_Reset_Confirms() => dataSendQueue.Any(i => i is SendResetConfirmation);

    /// <summary>An upload of the same award (course, group, type and target) is waiting.</summary>
    public static bool IsCertificatePending(CertificateSend.CertificateData award) =>
        dataSendQueue.Any(i => i is CertificateSend { data: var d } && d.nudges_guid == award.nudges_guid && d.reward_group == award.reward_group
            && d.reward_type == award.reward_type && d.reward_value == award.reward_value);

    /// <summary>Moves the first item of another kind than the head's to the head.</summary>
    public static void MoveNotSameAsTopItemToTop()
    {
        if (dataSendQueue.Count < 2) return;
        var kind = dataSendQueue[0].GetType();
        var other = dataSendQueue.Skip(1).FirstOrDefault(i => i.GetType() != kind);
        if (other is null) return;
        dataSendQueue.Remove(other);
        dataSendQueue.Insert(0, other);
    }
}
