using App.Composition;
using App.Core;
using App.Core.Content;
using Engine.Hosting;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bench;

/// <summary>
/// Decoding a course as a download does (the app's decode road: the records, the minigame, the
/// post-processing and a fresh question order), beside plain Newtonsoft reading the same text into
/// the same records.
/// </summary>
public static class DecodeFigures
{
    private static readonly JsonSerializer Bare = JsonSerializer.CreateDefault();

    public static IEnumerable<Figure> Run(string demoCoursePath)
    {
        using var host = AppHost();
        var demo = File.ReadAllText(demoCoursePath);
        var large = Synthetic(demo, 10_000_000);
        var sizes = new[] { ("demo course", demo, 300), ("10 MB synthetic course", large, 15) };
        var perMegabyte = new List<(double App, double Bare)>();
        foreach (var (name, text, runs) in sizes)
        {
            var (app, bare) = Measure.FastestMilliseconds(() => Decode(text), () => DecodeBare(text), runs, warmUp: runs / 3);
            double kilobytes = text.Length / 1000.0;
            perMegabyte.Add((app / kilobytes * 1000, bare / kilobytes * 1000));
            yield return new Figure($"course decode, {name} ({kilobytes:0} KB)", app, bare, "ms", 1.3, "bare Newtonsoft into the same records");
            yield return new Figure($"  allocated, {name}", Measure.AllocatedBytes(() => Decode(text)) / 1e6, Measure.AllocatedBytes(() => DecodeBare(text)) / 1e6, "MB", null, "bare Newtonsoft");
        }
        // Linear: the time per megabyte of the large text against that of the small one.
        yield return new Figure("course decode, ms per MB large / small", perMegabyte[1].App / perMegabyte[0].App, perMegabyte[1].Bare / perMegabyte[0].Bare, "×", 1.3, "the same for bare Newtonsoft");
    }

    private static void Decode(string text)
    {
        if (!GeneralData.DecodeServerJsonToQuestions(text)) throw new InvalidOperationException("The course did not decode.");
    }

    /// <summary>The services the decode road reaches: the host's random source for the question order, and storage.</summary>
    private static HeadlessHost AppHost()
    {
        var host = new HeadlessHost();
        var data = Path.Combine(Path.GetTempPath(), "bench-decode-" + Environment.ProcessId);
        AppStart.Configure(host, new MemoryPreferences(), new MemorySecretStore(), new PlatformFolders(data, data, data, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));
        return host;
    }

    private static void DecodeBare(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        Bare.Deserialize<Game.Data>(reader);
    }

    /// <summary>The demo course with its topics repeated, under new ids, until the text is about the given length.</summary>
    private static string Synthetic(string demo, int length)
    {
        var root = JObject.Parse(demo);
        var topics = (JArray)root["quiz"]!["topic"]!;
        var originals = topics.ToArray();
        uint id = 100_000;
        while (root.ToString(Formatting.None).Length < length)
        {
            for (int i = 0; i < 40; i++)
                foreach (var topic in originals)
                {
                    var copy = (JObject)topic.DeepClone();
                    copy["topicID"] = id++;
                    topics.Add(copy);
                }
        }
        return root.ToString(Formatting.None);
    }
}
