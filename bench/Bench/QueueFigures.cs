using System.Diagnostics;
using System.Text;
using Engine.Platform.Http;
using Engine.Platform.Json;
using Engine.Threading;
using StandInServer;

namespace Bench;

/// <summary>
/// The upload queue sending 1,000 sessions to the stand-in (running as its own process), beside a
/// bare HttpClient loop putting the same bodies to the same endpoint. The figure is this process's
/// CPU time per item; the host is stepped without frame pacing, and blocks while it waits for a reply,
/// as the bare loop does.
/// </summary>
public static class QueueFigures
{
    private const int Items = 1000;
    private const int Runs = 9;
    private const int WarmUpRuns = 3;
    private const string PublicId = "demo-public-id-0001";

    public static IEnumerable<Figure> Run()
    {
        using var server = StandInProcess.Start();
        var session = JsonRecords.Write(new App.Core.SavedState.GeneralData_SavedData());
        var fields = new List<KeyValuePair<string, string>> { new("session", session) };
        fields.Add(new("auth_token", SignatureCheck.Token(fields, PublicId)));
        var address = server.BaseAddress + "/session/" + PublicId;

        using var bare = new HttpClient();
        using var app = new QueueRun(server.BaseAddress, PublicId);
        // Warm-up rounds first: until the runtime has compiled the hot code fully, its compiler's work would count against the app.
        for (int run = 0; run < WarmUpRuns; run++)
        {
            app.Queue(Items);
            app.Drain();
            BareLoop(bare, address, fields, Items);
        }
        var appTimes = new List<double>();
        var bareTimes = new List<double>();
        for (int run = 0; run < Runs; run++)
        {
            app.Queue(Items);
            appTimes.Add(CpuMilliseconds(app.Drain) / Items);
            bareTimes.Add(CpuMilliseconds(() => BareLoop(bare, address, fields, Items)) / Items);
        }
        // The platform's HTTP client alone, sending the same requests without the queue: where the cost lies.
        var platform = new List<double>();
        var mainThread = new MainThreadQueue();
        using (var service = new HttpService(mainThread))
        {
            PlatformLoop(service, mainThread, address, fields, Items);
            for (int run = 0; run < Runs; run++) platform.Add(CpuMilliseconds(() => PlatformLoop(service, mainThread, address, fields, Items)) / Items);
        }
        yield return new Figure($"upload queue, CPU per item ({Items} sessions of {session.Length / 1000.0:0.0} KB)", Measure.Median(appTimes), Measure.Median(bareTimes), "ms", 1.2, "bare HttpClient loop, same bodies");
        yield return new Figure("  the platform HTTP client alone, same requests", Measure.Median(platform), Measure.Median(bareTimes), "ms", null, "bare HttpClient loop");
    }

    private static double CpuMilliseconds(Action run)
    {
        var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        run();
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds;
    }

    /// <summary>Each request's end runs on the "main thread" as in the app, so finished requests do not pile up in the queue.</summary>
    private static void PlatformLoop(HttpService service, MainThreadQueue mainThread, string address, List<KeyValuePair<string, string>> fields, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var request = new HttpRequest(new Uri(address), RequestMethod.Put);
            foreach (var (name, value) in fields) request.AddField(name, value);
            service.Send(request);
            while (service.ActiveConnections > 0) mainThread.WaitForPost(TimeSpan.FromMilliseconds(100));
            mainThread.RunPending();
        }
    }

    /// <summary>The same form the queue sends: multipart once a value passes 256 characters, URL-encoded otherwise.</summary>
    private static void BareLoop(HttpClient client, string address, List<KeyValuePair<string, string>> fields, int count)
    {
        for (int i = 0; i < count; i++)
        {
            HttpContent content;
            if (fields.Any(f => f.Value.Length > 256))
            {
                var multipart = new MultipartFormDataContent();
                foreach (var (name, value) in fields) multipart.Add(new StringContent(value, Encoding.UTF8), name);
                content = multipart;
            }
            else content = new FormUrlEncodedContent(fields);
            using (content)
            using (var response = client.PutAsync(address, content).GetAwaiter().GetResult())
            {
                response.EnsureSuccessStatusCode();
                response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
            }
        }
    }
}
