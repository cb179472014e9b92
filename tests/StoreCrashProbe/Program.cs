using Engine.Diagnostics;
using Engine.Platform.Json;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Newtonsoft.Json;

// A child process for tests whose fault could take the test process down: it writes and flushes
// the store and is killed, opens a store that may be unusable, or reads a hostile record.
//   two-flushes <db>  flushes a=1, then sets a=2 and b without flushing, prints "ready", waits.
//   generations <db>  flushes generation 1, 2, 3, … of ten keys, printing each after its flush.
//   exit-unflushed <db>  sets a value and ends normally without flushing or disposing the store.
//   open <db>  opens the store, prints its condition and the value of "a", tries to flush b=written,
//              prints whether it could and what the store logged.
//   hold <db>  opens the store, prints "ready" and waits.
//   read-typed <file>  reads the file's text as a typed record; prints "read" or "refused".
//   secret <file>  reads the secret "id" from the secrets file; prints it or "none".
var mode = args[0];

if (mode == "read-typed")
{
    try
    {
        new TypedJson().Read<object>(File.ReadAllText(args[1]));
        Console.WriteLine("read");
    }
    catch (JsonSerializationException) { Console.WriteLine("refused"); }
    return;
}

if (mode == "secret")
{
    Console.WriteLine(new FileSecretStore(args[1]).Get("id") ?? "none");
    return;
}

using var log = Log.Capture();
var store = new SqlitePreferences(args[1]);

if (mode == "exit-unflushed")
{
    store.SetString("at-exit", "saved");
    return;
}

if (mode == "open")
{
    Console.WriteLine($"condition={store.Condition}");
    Console.WriteLine($"a={store.GetString("a", "none")}");
    store.SetString("b", "written");
    Console.WriteLine($"flushed={store.Flush()}");
    store.Dispose();
    foreach (var entry in log.Entries) Console.WriteLine($"log={entry.Kind}: {entry.Message}");
    return;
}

if (mode == "hold")
{
    Console.WriteLine("ready");
    Thread.Sleep(Timeout.Infinite);
}

if (mode == "two-flushes")
{
    store.SetInt("a", 1);
    store.SetString("kept", "first");
    store.Flush();
    store.SetInt("a", 2);
    store.SetString("b", "unflushed");
    store.DeleteKey("kept");
    Console.WriteLine("ready");
    Thread.Sleep(Timeout.Infinite);
}

for (int generation = 1; ; generation++)
{
    for (int k = 0; k < 10; k++) store.SetInt($"key{k}", generation);
    store.Flush();
    Console.WriteLine(generation);
}
