using App.Downloads.Videos;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>Forgets what the video cache knows, as a fresh installation would have it.</summary>
    public static void ForgetVideoCacheState()
    {
        if (TopicVideoManagerMP4.Of(AppHost.Current) is { } cache) cache.TopicAnimationsData = new TopicVideoManagerMP4.TopicAnimations();
    }
}
