/*
 * Checks the calculations behind the video panel without playing a video. Most tests make a
 * videoclipPanel directly, set its heat map or load a subtitle file, and compare the answer; the
 * frame size and colours come from static members. The subtitle tests need real files, which the
 * helpers at the end write inside or beside the media cache folder. AppRun is started for each
 * test and disposed after it.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using App.Core.Content;
using App.Core.Wexa;
using App.Downloads.VideoPanel;
using Engine.Ui;

namespace App.Tests.Downloads.VideoPanel;

/// <summary>The video panel's rules on their own: the heat-map text, the subtitle files and their lookup, the frame's size and the course colours.</summary>
public sealed class VideoPanelRulesTests : IDisposable
{
    private readonly AppRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Builds a heat map of play counts, where one cell is a tenth of a second: 105 cells stand for
    /// 10.5 s.
    /// </summary>
    private static int[] Cells(int count, Func<int, int> played) => [.. Enumerable.Range(0, count).Select(played)];

    /// <summary>
    /// Each text character covers ten cells, while the percentage is the share of cells played at
    /// least once, however often. In the 20-cell row, 7 cells of the first second give "1", 6 of
    /// the next give "0", and 13 of 20 make 65. In the 10.5 s row, 5 of 105 is 4.76, rounded to 5.
    /// </summary>
    public static TheoryData<string, int[]?, string, int> HeatMaps => new()
    {
        { "a 10 s video played through", Cells(100, _ => 1), "1111111111", 100 },
        { "played to 9950 ms: the last cell stays unplayed", Cells(100, i => i < 99 ? 1 : 0), "1111111111", 99 },
        { "the first half, then skipped", Cells(100, i => i < 50 ? 1 : 0), "1111100000", 50 },
        { "10.5 s: the last character for the final half second", Cells(105, i => i < 100 ? 0 : 1), "00000000001", 5 },
        { "the first second twice", Cells(100, i => i < 10 ? 2 : 1), "2111111111", 100 },
        { "7 of a second's 10 cells round up, 6 round down", Cells(20, i => i % 10 < (i < 10 ? 7 : 6) ? 1 : 0), "10", 65 },
        { "a second played more than nine times shows 9", Cells(10, _ => 12), "9", 100 },
        { "shorter than a cell", Cells(0, _ => 0), "", 0 },
        { "nothing played at all", null, "0000", 0 },
    };

    [Theory]
    [MemberData(nameof(HeatMaps))]
    public void The_heat_map_text_has_a_character_a_second_and_the_share_played(string _, int[]? cells, string text, int percent)
    {
        var panel = new videoclipPanel { heatmap = cells };
        Assert.Equal(text, panel.GetHeatMapAsString(out var share));
        Assert.Equal(percent, share);
    }

    /// <summary>
    /// The first item runs from 500 to 2000 ms. Its start is excluded and its end included, so 500
    /// shows nothing, 501 and 2000 show it, and 2001 falls in the gap before the second.
    /// </summary>
    [Theory]
    [InlineData(500, null)]
    [InlineData(501, "a b")]
    [InlineData(2000, "a b")]
    [InlineData(2001, null)]
    [InlineData(4000, "The second one")]
    public void A_subtitle_shows_after_its_start_up_to_and_including_its_end(long ms, string? expected)
    {
        var panel = new videoclipPanel();
        Assert.NotNull(panel.LoadSubtitlesFromFile(InCache("times.srt", VideoTopicRun.TwoItems)));
        Assert.Equal(expected, panel.GetSubtitleFromTime(ms));
    }

    /// <summary>Where subtitles are read from: a file in the media cache, its enciphered copy, and nothing outside the cache.</summary>
    [Theory]
    [InlineData("plain", true)]
    [InlineData("file address", true)]
    [InlineData("enciphered copy", true)]
    [InlineData("outside the cache", false)]
    [InlineData("missing", false)]
    public void Subtitle_files_are_read_only_from_the_media_cache(string where, bool read)
    {
        // For the enciphered case InCache is given no text, so the plain file does not exist and
        // its path must lead the loader to the copy beside it.
        var path = where switch
        {
            "plain" => InCache("plain.srt", VideoTopicRun.TwoItems),
            "file address" => new Uri(InCache("address.srt", VideoTopicRun.TwoItems)).AbsoluteUri,
            "enciphered copy" => Enciphered(InCache("sealed.srt", null), VideoTopicRun.TwoItems),
            "outside the cache" => Outside(VideoTopicRun.TwoItems),
            _ => Path.Combine(Url.GetLocalDownloadedFolder(), "none.srt"),
        };
        var items = new videoclipPanel().LoadSubtitlesFromFile(path);
        // A null list and an empty one both count as nothing read.
        Assert.Equal(read ? 2 : 0, items?.Count ?? 0);
    }

    [Fact]
    public void Subtitle_lines_are_normalised_so_look_alike_characters_read_as_plain_ones_and_accents_stay_on_their_letters()
    {
        var panel = new videoclipPanel();
        // The text holds a joined fi, a circled 1, a line break, and an e followed by a separate
        // accent. They should come out as two letters, a digit, a space and a single é.
        panel.LoadSubtitlesFromFile(InCache("funny.srt", "1\n00:00:00,000 --> 00:00:01,000\n\uFB01le \u2460\ncafe\u0301\n"));
        panel.RemoveFunnyCharactersFromSubtitles();
        Assert.Equal("file 1 caf\u00E9", panel.GetSubtitleFromTime(500));
    }

    /// <summary>The frame for the screen's shape d: scaled by d within the limits, the scene size beyond the upper one, then covering the panel.</summary>
    [Theory]
    [InlineData(1.0f, 1080, 1920)]  // the designed portrait screen: the scene width, the panel's height
    [InlineData(0.5f, 1080, 1920)]  // below the minimum, raised to it, then to the panel
    [InlineData(1.2f, 1296, 2304)]  // within the limits, scaled
    [InlineData(3.0f, 1080, 1920)]  // beyond the maximum: the scene size, within the panel's width
    public void The_video_frame_follows_the_screen_shape_within_the_course_limits(float d, float width, float height)
    {
        // The limits are 0.75 and 1.5. A shape of 1.2 lies between them and gives 1080 × 1.2 =
        // 1296 by 1920 × 1.2 = 2304. A shape of 0.5 rises to 0.75, whose 810 would leave the
        // panel's 1080 uncovered, so the width goes back up to 1080.
        var target = videoclipPanel.FrameTarget(new Vector2(1080, 608), d, 0.75f, 1.5f, new Vector2(1080, 1920));
        Assert.Equal(new Vector2(width, height), target);
    }

    /// <summary>
    /// The # is optional, and without alpha digits the colour is opaque. Short forms double each
    /// digit, so the 8 in #0F08 becomes 0x88, 136 of 255 or 0.533.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1, 0, 0, 1)]
    [InlineData("00ff0080", 0, 1, 0, 0.5f)]
    [InlineData("#00F", 0, 0, 1, 1)]
    [InlineData("#0F08", 0, 1, 0, 0.533f)]
    public void Course_colours_read_three_four_six_or_eight_digits(string text, float r, float g, float b, float a)
    {
        var c = videoclipPanel.ContentColor(text)!.Value;
        Assert.Equal((r, g, b), (c.R, c.G, c.B));
        // The tolerance is needed because 0x80 is 128 of 255, about 0.502 and not exactly 0.5.
        Assert.Equal(a, c.A, 0.01f);
    }

    [Fact]
    public void Unset_or_malformed_course_look_keeps_the_course_defaults()
    {
        // A colour name is not a digit form, so black is used, and the minimum of 0 counts as
        // unset and yields 0.75. The valid maximum of 2 is still taken, so each setting falls back
        // on its own.
        Game.data.quiz = new QD_Topics { courseData = new QD_CourseData { videoPanelColor = "navy", videoAspectMin = 0, videoAspectMax = 2 } };
        Assert.Equal(Color.Black, videoclipPanel.VideoPanelColor);
        Assert.Equal(Color.Clear, videoclipPanel.VideoSubtitleUnderlay);
        Assert.Equal((0.75f, 2f), (videoclipPanel.VideoAspectMin, videoclipPanel.VideoAspectMax));
        Assert.Null(videoclipPanel.ContentColor("#12345"));
    }

    /// <summary>
    /// With null text it prepares the folder and returns the path without making a file.
    /// </summary>
    private static string InCache(string name, string? text)
    {
        var path = Path.Combine(Url.GetLocalDownloadedFolder(), "media.example", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (text is not null) File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Encrypts with the app's own key and IV settings and stores Base64 under the added .enc
    /// ending. The path returned is the plain one, since that is what a caller would ask for.
    /// </summary>
    private static string Enciphered(string path, string text)
    {
        using var aes = Aes.Create();
        aes.Key = CryptoString.Settings.Key;
        File.WriteAllText(path + ".enc", Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), CryptoString.Settings.Iv, PaddingMode.PKCS7)));
        return path;
    }

    /// <summary>
    /// The file really exists, next to the cache folder, so a refusal to read it comes from its
    /// place and not from its absence.
    /// </summary>
    private string Outside(string text)
    {
        var path = Path.Combine(Path.GetDirectoryName(Url.GetLocalDownloadedFolder())!, "elsewhere.srt");
        File.WriteAllText(path, text);
        return path;
    }
}
