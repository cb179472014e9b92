using System.Runtime.CompilerServices;
using App.Downloads.Videos;

namespace App.Downloads;

/// <summary>What the downloads add to the app when it loads: the video cache's stored kind.</summary>
internal static class DownloadsSubsystem
{
    [ModuleInitializer]
    internal static void Join()
    {
        App.Core.Storage.playerPrefsLoadSave.TypedRecords.Allow<TopicVideoManagerMP4.TopicAnimations>()
            .Allow<TopicVideoManagerMP4.TopicAnimation>().Allow<App.Core.Content.QD_MediaAsset>();
    }
}
