using App.Core;
using App.Core.Utilities;
using Engine.Platform.Json;

namespace App.Net.Rewards;

/// <summary>The student's certificates as the server last listed them.</summary>
public static class RewardsHandler
{
    /// <summary>None until a fetch of the list has succeeded: until then the device cannot tell which of its awards the server lacks.</summary>
    public static Rewards? rewards
    {
        get => AppHost.Session.rewards;
        set => AppHost.Session.rewards = value;
    }

    /// <summary>Makes the decoded list current; a text that cannot be read is logged and the list stays as it was.</summary>
    public static void ProcessJSON(string text)
    {
        try
        {
            rewards = JsonRecords.Read<Rewards>(text) ?? throw new FormatException("the certificate list is empty");
        }
        catch (Exception e)
        {
            Debug.LogError("RewardsHandler.ProcessJSON " + e.Message, e);
        }
    }

    public class Rewards
    {
        public List<Reward> rewards = [];
    }

    public class Reward
    {
        public string? certificate_guid;
        public int file_version;
        public string? created_at;
        public string? awarded_at;
        public string? nudges_guid;
        public int reward_value;
        public string? reward_group;
        public string? reward_type;
        public string? reward_medal;
        public bool email_sent;
    }
}
