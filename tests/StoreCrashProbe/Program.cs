using Engine.Platform.Storage;

// A child process for the store's durability tests: it writes and flushes, reports each flush on
// standard output, and waits to be killed.
//   two-flushes <db>  flushes a=1, then sets a=2 and b without flushing, prints "ready", waits.
//   generations <db>  flushes generation 1, 2, 3, … of ten keys, printing each after its flush.
//   exit-unflushed <db>  sets a value and ends normally without flushing or disposing the store.
var mode = args[0];
var store = new SqlitePreferences(args[1]);

if (mode == "exit-unflushed")
{
    store.SetString("at-exit", "saved");
    return;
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
