using System.Globalization;
using StandInServer;

// A person runs the stand-in with: dotnet run --project tools/StandInServer -- --data FILE --port N [--save FILE] [--updates FOLDER] [--quiet]
string? Value(string name) => args.SkipWhile(a => !string.Equals(a, name, StringComparison.OrdinalIgnoreCase)).Skip(1).FirstOrDefault();

var dataPath = Value("--data") ?? Path.Combine(AppContext.BaseDirectory, "demo-data.json");
var port = int.TryParse(Value("--port"), NumberStyles.None, CultureInfo.InvariantCulture, out var p) ? p : 5080;
var savePath = Value("--save");
var quiet = args.Contains("--quiet", StringComparer.OrdinalIgnoreCase);

await using var standIn = await StandIn.StartAsync(StandInData.Read(dataPath), port, console: !quiet);
if (Value("--updates") is { } updates) Console.WriteLine("Serving the update folder " + updates + " at " + standIn.ServeUpdateFolder(updates));
Console.WriteLine($"Stand-in training server on {standIn.BaseAddress} with {dataPath}; Ctrl+C stops it.");
var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.TrySetResult();
};
// A script that started it in the background stops it with SIGTERM (a background job ignores SIGINT).
using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, context =>
{
    context.Cancel = true;
    stop.TrySetResult();
});
await stop.Task;
if (savePath is not null)
{
    lock (standIn.Data) standIn.Data.Write(savePath);
    Console.WriteLine("Saved the stand-in's state to " + savePath);
}
