using App.Composition;
using App.Core;
using App.Core.Storage;
using App.Net.Queue;
using Engine.Hosting;
using Engine.Platform.Codecs;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;

namespace Bench;

/// <summary>
/// Starting with a long upload queue on the device (after a long outage): opening the store and
/// reading the queue into memory, then the first frame, which stores whatever the reading left
/// unstored; beside a bare read of the same file (SQLite, the record decoded, bare Newtonsoft into
/// the same items).
/// </summary>
public static class QueueLoadFigures
{
    private const string PublicId = "bench-public-id-queue";

    public static IEnumerable<Figure> Run()
    {
        foreach (int items in new[] { 10_000, 20_000 })
        {
            var folder = Directory.CreateTempSubdirectory("bench-queue-load-").FullName;
            try
            {
                var file = StoreQueue(folder, items);
                var app = new List<double>();
                var bare = new List<double>();
                for (int run = 0; run < 5; run++)
                {
                    app.Add(Measure.Time(() => LoadAndFirstFrame(folder, file, items)));
                    bare.Add(Measure.Time(() => BareRead(file, items)));
                }
                yield return new Figure($"upload queue of {items} items read at start, with the first frame", Measure.Median(app), Measure.Median(bare), "ms", 1.3, "a bare read of the same file");
            }
            finally
            {
                AppReset.ResetAll();
                SqliteConnection.ClearAllPools();
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>A store holding a queue of that many sessions as one list, as the app writes it; the store's file.</summary>
    private static string StoreQueue(string folder, int items)
    {
        AppReset.ResetAll();
        var file = SqlitePreferences.FileIn(folder);
        using var store = new SqlitePreferences(file);
        using var host = Host(store, folder);
        for (int i = 0; i < items; i++) ServerDataSender.AddPlayerSession();
        ServerDataSender.Save();
        store.Flush();
        AppReset.ResetAll();
        return file;
    }

    private static HeadlessHost Host(IPreferences store, string folder)
    {
        var host = new HeadlessHost();
        AppStart.Configure(host, store, new MemorySecretStore(), new PlatformFolders(folder, folder, folder, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));
        GeneralData.Public_id = PublicId;
        return host;
    }

    /// <summary>What the start does with the queue: the store opened, the queue read, and the end of the first frame, which stores what changed.</summary>
    private static void LoadAndFirstFrame(string folder, string file, int items)
    {
        AppReset.ResetAll();
        using var store = new SqlitePreferences(file);
        using var host = Host(store, folder);
        ServerDataSender.Load();
        if (ServerDataSender.dataSendQueue.Count != items) throw new InvalidOperationException($"The queue read back {ServerDataSender.dataSendQueue.Count} of {items} items.");
        ServerDataSender.SaveIfChanged();
        AppReset.ResetAll();
    }

    private static readonly JsonSerializer Bare = JsonSerializer.Create(new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.All, SerializationBinder = playerPrefsLoadSave.TypedRecords });

    private static void BareRead(string file, int items)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", "Store_MD5_" + ServerDataSender.storedDataName + "_" + PublicId);
        var stored = (string)command.ExecuteScalar()!;
        var json = Deflate.DecompressText(Convert.FromBase64String(stored));
        using var reader = new JsonTextReader(new StringReader(json));
        var queue = Bare.Deserialize<List<DataListObject>>(reader)!;
        if (queue.Count != items) throw new InvalidOperationException($"The bare read found {queue.Count} of {items} items.");
    }
}
