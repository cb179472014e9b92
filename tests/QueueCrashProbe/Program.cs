using App.Composition;
using App.Core;
using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Hosting;
using Engine.Platform.Files;
using Engine.Platform.Processes;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Scenes;

// The app in a child process that a test kills: a headless host with the device's real store,
// its upload pump sending to the stand-in at the given address.
//   answer <db> <server> <first>  reads the stored queue, then queues one answer a frame, numbered
//                                 from <first>; after each frame prints "q N" for the answer queued
//                                 in it and "a N" for each answer the server accepted in it.
//   batch <db> <server> <first> <count>  reads the stored queue, queues <count> answers numbered from
//                                 <first> in one frame, prints "q N" for each after it, then sends,
//                                 printing "a N" after each frame for each answer accepted in it.
//   drain <db> <server>           reads the stored queue and sends until it is empty; prints "empty".
var mode = args[0];
var folder = Path.Combine(Path.GetTempPath(), "queue-crash-probe-" + Guid.NewGuid().ToString("N"));
using var store = new SqlitePreferences(args[1]);
var host = new HeadlessHost(options: new HostOptions { RandomSeed = 1, SystemLanguage = "English" });
AppStart.Configure(host, store, new MemorySecretStore(), new PlatformFolders(folder, folder, folder, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));
using var http = AppStart.ConnectServer(host, new AppSettings(), new CommandLine(["app", "--ServerURL", args[2]]));
GeneralData.Public_id = "demo-public-id-0001";
host.Start("QueueCrashProbe", scene => new SceneObject("Net", scene).AddComponent<silentSave>());
ServerDataSender.Load();

if (mode == "drain")
{
    var limit = DateTime.UtcNow.AddSeconds(60);
    while (ServerDataSender.dataSendQueue.Count > 0 && DateTime.UtcNow < limit) Frame();
    Console.WriteLine(ServerDataSender.dataSendQueue.Count == 0 ? "empty" : "left " + ServerDataSender.dataSendQueue.Count);
    return;
}

var first = uint.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture);
if (mode == "batch")
{
    var count = uint.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture);
    for (uint answer = first; answer < first + count; answer++) Queue(answer);
    FrameAndReport();
    for (uint answer = first; answer < first + count; answer++) Console.WriteLine("q " + answer);
    while (true) FrameAndReport();
}

for (uint answer = first; ; answer++)
{
    Queue(answer);
    FrameAndReport();
    Console.WriteLine("q " + answer);
}

static void Queue(uint answer) => ServerDataSender.AddStatsData("", answer, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);

void FrameAndReport()
{
    var before = ServerDataSender.dataSendQueue.OfType<SendStatsData>().ToList();
    Frame();
    foreach (var accepted in before.Where(i => !ServerDataSender.dataSendQueue.Contains(i))) Console.WriteLine("a " + accepted.course_element_id);
}

// Real time passes between frames, so requests come back; the clock steps a frame each time.
void Frame()
{
    host.Step();
    Thread.Sleep(2);
}
