using System.Text;
using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using App.Core.Wexa;
using App.Downloads.Videos;
using App.Net.Addresses;
using Engine.Media;
using Engine.Platform.Files;
using Engine.Platform.Http;
using Engine.Ui;

namespace App.Downloads.VideoPanel;

public partial class videoclipPanel
{
    /// <summary>The underlay stands this much taller than the tallest subtitle.</summary>
    public const float UnderlayMargin = 40;

    /// <summary>The subtitle the boxes show; none while none runs.</summary>
    private SubtitleItem? shownSubtitle;

    /// <summary>
    /// Subtitles from a file or a link. A file (a path, or a "file://" address) must lie in the media
    /// cache; when it is missing, its enciphered copy (".enc" appended) is read instead. A link is
    /// fetched: the answer is none at once and the subtitles arrive with the reply.
    /// </summary>
    public List<SubtitleItem>? LoadSubtitlesFromFile(string path)
    {
        subtitles = null;
        if (!IsLocal(path))
        {
            FetchSubtitles(path);
            return null;
        }
        try
        {
            if (InMediaCache(path) is not { } file)
            {
                Debug.LogWarning("Subtitles outside the media cache are not read: " + TopicVideoManagerMP4.LogPath(path));
                return null;
            }
            var text = File.Exists(file) ? SubtitleEncoding.Decode(File.ReadAllBytes(file)) : EncipheredText(file);
            subtitles = text is null ? null : [.. SubRipReader.Read(text).Items];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(e.Message.Replace(path, TopicVideoManagerMP4.LogPath(path), StringComparison.Ordinal) + " " + TopicVideoManagerMP4.LogPath(path), e);
            subtitles = null;
        }
        return subtitles;
    }

    /// <summary>The deciphered text of the file's ".enc" copy; none when there is no such file.</summary>
    private static string? EncipheredText(string file)
    {
        var enciphered = file + ".enc";
        if (!File.Exists(enciphered))
        {
            Debug.LogWarning("No subtitles at " + TopicVideoManagerMP4.LogPath(file));
            return null;
        }
        return Game.ReadJSONStringFromFile(enciphered) is { } text ? CryptoString.Decrypt(text) ?? "" : null;
    }

    private void FetchSubtitles(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || AppHost.FindHttp() is not { } http)
        {
            Debug.LogWarning("The subtitle link " + link + " cannot be fetched here.");
            return;
        }
        http.Send(new HttpRequest(uri) { OnFinished = (request, response) => SubtitlesArrived(link, response) });
    }

    private void SubtitlesArrived(string link, HttpResponse? response)
    {
        if (response is null)
        {
            Debug.Log("1 Error loading json data' request.Response == null from " + link);
            return;
        }
        if (APIHelpers.IsStatusAnError(response.StatusCode))
        {
            Debug.Log("1 Error loading json data'" + response.StatusCode + "' from " + link);
            return;
        }
        var text = SubtitleEncoding.Decode(response.Data);
        if (text.Length > 0) subtitles = [.. ParseSubtitlesString(text)];
        if (subtitles is not null) StartSubtitles();
        SetupSubtitleButtons();
    }

    public static IReadOnlyList<SubtitleItem> ParseSubtitlesString(string text) => SubRipReader.Read(text).Items;

    /// <summary>New subtitles: measured for the underlay from the first, and normalised.</summary>
    private void StartSubtitles()
    {
        subtitleUnderlayIndex = 0;
        subtitleUnderlayMaxHeight = 0;
        RemoveFunnyCharactersFromSubtitles();
    }

    /// <summary>
    /// Each line in compatibility composition and then compatibility decomposition, so look-alike characters
    /// read as plain ones; then composed again, as the text drawing has no separate accent marks.
    /// </summary>
    public void RemoveFunnyCharactersFromSubtitles()
    {
        if (subtitles is null) return;
        for (int i = 0; i < subtitles.Count; i++)
        {
            subtitles[i] = subtitles[i].WithText(Plain);
        }
    }

    private static string Plain(string line) =>
        line.Normalize(NormalizationForm.FormKC).Normalize(NormalizationForm.FormKD).Normalize(NormalizationForm.FormC);

    /// <summary>The subtitle that started before the time and ends at or after it, its lines joined by a space.</summary>
    public string? GetSubtitleFromTime(long ms) => subtitles is null ? null : SubtitleTrack.ItemAt(subtitles, ms)?.Text;

    /// <summary>The subtitle of the time in its styles, at the top or the bottom as it asks; nothing while subtitles are off.</summary>
    private void ShowSubtitle(long positionMs)
    {
        if (subtitleTextBoxPanel is null) return;
        var item = GeneralData.ShowSubtitles && subtitles is not null ? SubtitleTrack.ItemAt(subtitles, positionMs) : null;
        // The texts are made only when another item comes up, not every frame.
        if (!ReferenceEquals(item, shownSubtitle))
        {
            shownSubtitle = item;
            subtitleTextBoxPanel.Text = item?.ToRichText(colours: false) ?? "";
            if (subtitleTextBoxNoPanel is not null) subtitleTextBoxNoPanel.Text = item?.ToRichText() ?? "";
            if (item is not null && subtitlePlace is not null) VideoPanelScreen.PlaceSubtitles(subtitlePlace, item.AtTop);
        }
        SubtitleUnderlay();
    }

    /// <summary>One subtitle a frame is measured; the underlay takes the tallest height and a margin. Then the box shows the subtitle.</summary>
    private void SubtitleUnderlay()
    {
        if (subtitleUnderlay is null || subtitles is null || subtitleTextBoxNoPanel is not { Object.ActiveInHierarchy: true } box) return;
        if (subtitleUnderlayIndex < subtitles.Count)
        {
            var shown = box.Text;
            box.Text = subtitles[subtitleUnderlayIndex].Lines.FirstOrDefault()?.Text ?? "";
            var height = box.PreferredHeight;
            if (height > subtitleUnderlayMaxHeight)
            {
                subtitleUnderlayMaxHeight = height;
                var size = subtitleUnderlay.Transform.SizeDelta;
                subtitleUnderlay.Transform.SizeDelta = size with { Y = height + UnderlayMargin };
            }
            box.Text = shown;
            box.Color = Color.Clear;
            subtitleUnderlayIndex++;
            return;
        }
        box.Color = Color.White;
    }

    /// <summary>A path, or a "file://" address, rather than a link to fetch.</summary>
    private static bool IsLocal(string address) => !address.Contains("://", StringComparison.Ordinal) || address.StartsWith("file://", StringComparison.OrdinalIgnoreCase);

    /// <summary>The full path of a local address when it lies inside the media cache (links along the way followed); none otherwise.</summary>
    private static string? InMediaCache(string address)
    {
        var path = address.StartsWith("file://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.LocalPath : address;
        if (!Path.IsPathRooted(path)) return null;
        var cache = Url.GetLocalDownloadedFolder();
        var relative = Path.GetRelativePath(cache, Path.GetFullPath(path));
        return SafePath.TryJoinRelative(cache, relative, out var inside) ? inside : null;
    }
}
