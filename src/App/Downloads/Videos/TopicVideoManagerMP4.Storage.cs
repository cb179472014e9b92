using App.Core.Storage;
using App.Core.Utilities;
using App.Net.Addresses;
using Engine.Platform.Json;

namespace App.Downloads.Videos;

public partial class TopicVideoManagerMP4
{
    public const string StoreKey = "TopicAnimationsData_bin";

    /// <summary>The key an earlier version kept the state under, as plain JSON text.</summary>
    public const string OlderStoreKey = "TopicAnimationsData";

    /// <summary>The library name the stored types carry after their class name.</summary>
    private const string StoredLibrary = "TopicVideoManagerMP4";

    static TopicVideoManagerMP4() => playerPrefsLoadSave.TypedRecords
        .Allow<TopicAnimations>("TopicAnimations, " + StoredLibrary)
        .Allow<TopicAnimation>("TopicAnimation, " + StoredLibrary)
        .Allow<Core.Content.QD_MediaAsset>("QD_MediaAsset, " + StoredLibrary);

    /// <summary>The stored state, else the older plain form, else (when some topic has media) a new empty one.</summary>
    public void LoadVideoData()
    {
        if (playerPrefsLoadSave.Load<TopicAnimations>(StoreKey, listMethod: true) is { } stored)
        {
            TopicAnimationsData = stored;
            return;
        }
        if (playerPrefsLoadSave.Load<string>(OlderStoreKey) is { Length: > 0 } text)
        {
            Debug.Log(text);
            try
            {
                if (JsonRecords.Read<TopicAnimations>(text) is { } older)
                {
                    TopicAnimationsData = older;
                    return;
                }
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
            {
                Debug.LogWarning("The older video state could not be read: " + e.Message, e);
            }
        }
        if (!Topics.Any(t => t.mediaAssets is { Length: > 0 })) return;
        Debug.LogWarning("Failed to convert json - TopicAnimationsData is null");
        TopicAnimationsData = new TopicAnimations();
    }

    public void SaveVideoData()
    {
        if (APIHelpers.DontAccessInternet) return;
        playerPrefsLoadSave.Save(StoreKey, TopicAnimationsData, listMethod: true);
    }
}
