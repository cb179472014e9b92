/*
 * Exercises TopicVideoManagerMP4 against real files in the cache folder, with no download running.
 * The constructor picks the course and student, then starts a scene that hands over the cache
 * component; Course fills the static Game.data and may write files before a test calls
 * InitialiseDataFromQuizData. Tests then stand in for the downloader by writing files and setting
 * entry states themselves, and reconcile again to see which topics survive. The last two tests
 * call the completion check on a bare entry and send the state through the preference store.
 */
using App.Core;
using App.Core.Content;
using App.Core.Storage;
using App.Downloads.Manager;
using App.Downloads.Videos;
using App.Tests.Core;
using Engine.Scenes;
using static App.Downloads.Videos.TopicVideoManagerMP4;

namespace App.Tests.Downloads;

/// <summary>The topic video cache: the reconcile after a content update, the MD5 and length checks of finished downloads, and its stored record.</summary>
public sealed class TopicVideoCacheTests : IDisposable
{
    /// <summary>
    /// Plain ASCII, so its 24 characters are also 24 bytes on disk and Body.Length can serve as the
    /// expected file length.
    /// </summary>
    private const string Body = "video bytes of the topic";
    private readonly AppFixture app = new();
    private TopicVideoManagerMP4 cache = null!;

    /// <summary>
    /// xUnit builds a new instance for each theory row, so each one gets its own app and cache. The
    /// cache field is filled by the scene callback and is null until Start has run it.
    /// </summary>
    public TopicVideoCacheTests()
    {
        AppState.UseCourse(App.Core.Apps.APPTYPE.CORE);
        GeneralData.Public_id = "video-student";
        app.Host.Start("videos", scene => cache = new SceneObject("Videos", scene).AddComponent<TopicVideoManagerMP4>());
    }

    public void Dispose() => app.Dispose();

    private static string Md5(string text) => Engine.Platform.Codecs.Hashes.Md5Hex(text);

    /// <summary>
    /// The name becomes the link, and the link decides the local file, so parts with different
    /// names have separate cache files. A null MD5 with length 0 leaves nothing to compare: the row
    /// with neither keeps its file.
    /// </summary>
    private static QD_MediaAsset Part(string name, string? md5 = null, int length = 0, string? subtitles = null) => new()
    {
        video_download_url = "https://cdn.example/videos/" + name + ".mp4",
        video_download_url_md5 = md5,
        video_download_url_length = length,
        subtitles_url = subtitles,
    };

    /// <summary>A course of one topic per part, each part's file written to the cache with its text (none for a missing file).</summary>
    private void Course(params (QD_MediaAsset Part, string? OnDisk)[] topics)
    {
        // Topic IDs count from 1 while the entries are read by index from 0, so topic 1 is
        // topicAnimations[0].
        Game.data = new Game.Data { version = 1, quiz = new QD_Topics { topic = [.. topics.Select((t, i) => new QD_Topic { topicID = (uint)i + 1, mediaAssets = [t.Part] })] } };
        foreach (var (part, onDisk) in topics)
            if (onDisk is not null) Write(URLtoLocalFilename(part.Video_url)!, onDisk);
    }

    private static void Write(string path, string text)
    {
        // WriteAllText does not create folders, and the folder for a link may not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Every file brought by the test holds Body, so the outcome hangs on what the part asks for.
    /// Row "e", for example, wants 25 bytes, finds 24 and loses its file, while capitals in an MD5
    /// make no difference.
    /// </summary>
    public static TheoryData<string, QD_MediaAsset, string?, bool> Files => new()
    {
        // situation, content's part, file on disk, kept by the second reconcile
        { "MD5 matches", Part("a", md5: Md5(Body)), Body, true },
        { "MD5 in capitals matches", Part("b", md5: Md5(Body).ToUpperInvariant()), Body, true },
        { "MD5 differs", Part("c", md5: Md5("other")), Body, false },
        { "length matches", Part("d", length: Body.Length), Body, true },
        { "length differs", Part("e", length: Body.Length + 1), Body, false },
        { "neither MD5 nor length", Part("f"), Body, true },
        { "file missing", Part("g", md5: Md5(Body)), null, false },
    };

    /// <summary>
    /// The good topic sits beside the one under test in every row and must come through untouched.
    /// Because it never changes, the second reconcile's return value speaks for the first topic
    /// alone: true exactly when that topic was reset.
    /// </summary>
    [Theory, MemberData(nameof(Files))]
    public void The_reconcile_resets_topics_whose_file_is_missing_or_wrong_and_leaves_good_ones_alone(string situation, QD_MediaAsset part, string? onDisk, bool kept)
    {
        var good = Part("good", md5: Md5(Body));
        Course((part, onDisk), (good, Body));
        Assert.True(cache.InitialiseDataFromQuizData(), "a first reconcile sets every topic up");
        // The first reconcile deletes whatever it found; the downloads then bring the files, marked done.
        foreach (var (p, entry) in new[] { part, good }.Zip(cache.TopicAnimationsData!.topicAnimations))
        {
            // The row without a file gets neither a file nor the done state, so its topic is still
            // uninitialised at the second reconcile.
            if (p == part && onDisk is null) continue;
            Write(entry.LocalFullPath(0)!, Body);
            entry.videoDownloadState = DownloadState.Downloaded;
        }

        var changed = cache.InitialiseDataFromQuizData();

        var (topic, goodTopic) = (cache.TopicAnimationsData.topicAnimations[0], cache.TopicAnimationsData.topicAnimations[1]);
        Assert.Equal(!kept, changed);
        Assert.Equal(kept ? DownloadState.Downloaded : DownloadState.Uninitialised, topic.videoDownloadState);
        Assert.Equal(kept, File.Exists(topic.LocalFullPath(0)));
        Assert.Equal(DownloadState.Downloaded, goodTopic.videoDownloadState);
        Assert.True(File.Exists(goodTopic.LocalFullPath(0)), situation);
    }

    [Fact]
    public void A_changed_topic_count_drops_every_entry_and_a_changed_link_resets_its_topic()
    {
        Course((Part("a"), Body), (Part("b"), Body));
        cache.InitialiseDataFromQuizData();
        // These parts carry no MD5 or length, so the done state, an existing file and an unchanged
        // link are enough for an entry to be kept.
        foreach (var entry in cache.TopicAnimationsData!.topicAnimations) entry.videoDownloadState = DownloadState.Downloaded;
        Write(cache.TopicAnimationsData.topicAnimations[0].LocalFullPath(0)!, Body);
        Write(cache.TopicAnimationsData.topicAnimations[1].LocalFullPath(0)!, Body);

        // Swapping the asset changes the second topic's link while the count stays at two, so only
        // that entry is reset and the first stays downloaded.
        Game.data.quiz!.topic![1].mediaAssets = [Part("b2")];
        Assert.True(cache.InitialiseDataFromQuizData());
        Assert.Equal([DownloadState.Downloaded, DownloadState.Uninitialised], cache.TopicAnimationsData.topicAnimations.Select(e => e.videoDownloadState));

        // Going from two topics to three resets the first entry too, although its link and file
        // are as before. None of the three has subtitles, hence three files to download.
        Game.data.quiz.topic.Add(new QD_Topic { topicID = 9, mediaAssets = [Part("c")] });
        Assert.True(cache.InitialiseDataFromQuizData());
        Assert.All(cache.TopicAnimationsData.topicAnimations, e => Assert.Equal(DownloadState.Uninitialised, e.videoDownloadState));
        Assert.Equal(3, cache.CalculateFilesToDownload());
    }

    /// <summary>
    /// The last column is the answer expected from DownloadVideoComplete: null for an accepted
    /// file, otherwise the mismatch text.
    /// </summary>
    public static TheoryData<string, QD_MediaAsset, string?> Finished => new()
    {
        { "MD5 in capitals", Part("a", md5: Md5(Body).ToUpperInvariant()), null },
        { "MD5 differs", Part("b", md5: Md5("other")), TopicAnimation.Md5Mismatch },
        { "length differs", Part("c", length: Body.Length + 1), TopicAnimation.LengthMismatch },
        { "length matches", Part("d", length: Body.Length), null },
    };

    [Theory, MemberData(nameof(Finished))]
    public void A_finished_video_download_is_checked_by_its_md5_else_its_length(string situation, QD_MediaAsset part, string? answer)
    {
        var path = URLtoLocalFilename(part.Video_url)!;
        Write(path, Body);
        var entry = new TopicAnimation { localMedia = [part] };
        // The reported length is the true 24 bytes, so a length failure comes from the part's own
        // figure, 25 in row "c".
        var result = entry.DownloadVideoComplete(new DownloadElement.VideoObject { localFilename = path, length = Body.Length });
        Assert.Equal(answer, result);
        Assert.Equal(path, entry.localFilenames[0]);
        // This holds for the mismatch rows as well: a failed check is told by the returned text,
        // not by the entry's state.
        Assert.Equal(DownloadState.Downloaded, entry.videoDownloadState);
        Assert.NotNull(situation);
    }

    [Fact]
    public void The_state_is_stored_with_type_names_without_progress_and_the_older_plain_form_is_still_read()
    {
        Course((Part("a", subtitles: "https://cdn.example/subs/a.srt"), null));
        cache.InitialiseDataFromQuizData();
        var entry = cache.TopicAnimationsData!.topicAnimations[0];
        // Both values differ from a fresh entry's, so after loading one shows that the state was
        // kept and the other that progress was left out.
        entry.downloadedBytes = 99;
        entry.videoDownloadState = DownloadState.FileNotFound;
        cache.SaveVideoData();

        // Emptied first, so that what is read next can come only from the store.
        cache.TopicAnimationsData = null;
        cache.LoadVideoData();
        var loaded = cache.TopicAnimationsData!.topicAnimations[0];
        Assert.Equal(DownloadState.FileNotFound, loaded.videoDownloadState);
        Assert.Equal(0, loaded.downloadedBytes);
        Assert.Equal(entry.localFilenames, loaded.localFilenames);
        Assert.Equal("https://cdn.example/subs/a.srt", loaded.localMedia[0].subtitles_url);

        // With the current key gone, loading falls back to the older one. The older record holds
        // Error rather than FileNotFound, so the entry loaded before cannot be mistaken for it.
        playerPrefsLoadSave.DeleteKey(StoreKey);
        playerPrefsLoadSave.Save(OlderStoreKey, Engine.Platform.Json.JsonRecords.Write(new TopicAnimations { topicAnimations = [new TopicAnimation { videoDownloadState = DownloadState.Error }] }));
        cache.LoadVideoData();
        Assert.Equal(DownloadState.Error, Assert.Single(cache.TopicAnimationsData!.topicAnimations).videoDownloadState);
    }
}
