using System.Runtime.CompilerServices;
using App.Core;
using App.Downloads.Manager;
using App.Downloads.Videos;

namespace App.Downloads;

/// <summary>What the downloads add to the app when it loads: the reset of the download manager's and the video cache's instances, and the video cache's stored kind.</summary>
internal static class DownloadsSubsystem
{
    [ModuleInitializer]
    internal static void Join()
    {
        AppReset.Add(() =>
        {
            DownloadManager.instance = null;
            TopicVideoManagerMP4.ResetInstance();
            UpdateVideos.instance = null;
            Updater.UpdateOperator.instance = null;
            Updater.UpdateOperator.calledInitializedData = false;
        });
        App.Core.Storage.playerPrefsLoadSave.TypedRecords.Allow<TopicVideoManagerMP4.TopicAnimations>()
            .Allow<TopicVideoManagerMP4.TopicAnimation>().Allow<App.Core.Content.QD_MediaAsset>();
    }
}
