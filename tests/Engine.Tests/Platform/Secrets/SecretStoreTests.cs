/*
 * Checks the secret stores against one shared contract, then the points particular to each. Create
 * builds a store by kind, and the file and keyring kinds keep their data in places owned by the
 * test instance, so a second store can read what a first one wrote. The remaining tests cover
 * secrecy: what reaches the log and the command line, which file and folder modes are enforced,
 * and when a secret is withheld. DesktopSecrets.Open is tested last, for its choice between
 * keyring and file.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform.Secrets;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Secrets;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SecretStoreTests : IDisposable
{
    private const string Pin = "4821-secret";
    private readonly TempFolder folder = new();
    private readonly FakeKeyring keyring = new();

    public static TheoryData<string> Stores => new() { "memory", "file", "keyring", "opening" };

    /// <summary>
    /// Each call makes a new object, but within one test the file, opening and keyring kinds point
    /// at the same data.
    /// </summary>
    private ISecretStore Create(string kind) => kind switch
    {
        "memory" => new MemorySecretStore(),
        "file" => new FileSecretStore(folder.File("config/secrets.json")),
        // Chosen on another thread, as at the app's start: every use waits for the store underneath.
        "opening" => new OpeningSecretStore(Task.Run<ISecretStore>(() => new FileSecretStore(folder.File("config/secrets.json")))),
        _ => new SecretToolStore("Trainer", keyring.Program),
    };

    [Theory, MemberData(nameof(Stores))]
    public void Secrets_are_kept_per_name_replaced_and_removed(string kind)
    {
        var store = Create(kind);
        Assert.Null(store.Get("id-a"));

        Assert.True(store.Put("id-a", Pin));
        Assert.True(store.Put("id-b", "other"));
        // A second Put under the same name must replace the value and leave id-b alone.
        Assert.True(store.Put("id-a", "replaced"));
        Assert.Equal("replaced", store.Get("id-a"));
        Assert.Equal("other", store.Get("id-b"));

        store.Remove("id-a");
        Assert.Null(store.Get("id-a"));
        Assert.Equal("other", store.Get("id-b"));

        store.RemoveAll();
        Assert.Null(store.Get("id-b"));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("keyring")]
    [InlineData("opening")]
    public void Stored_secrets_survive_a_new_store_object_and_never_reach_the_log(string kind)
    {
        // Capturing starts before either store exists, so messages from both writing and reading
        // are checked.
        using var log = Log.Capture();
        Create(kind).Put("id", Pin);
        Assert.Equal(Pin, Create(kind).Get("id"));
        Assert.DoesNotContain(log.Messages, m => m.Contains(Pin));
    }

    [Fact]
    public void The_keyring_program_gets_the_secret_on_its_input_not_its_command_line()
    {
        new SecretToolStore("Trainer", keyring.Program).Put("id", Pin);

        // Other users of a machine can often see a process's arguments, so the secret may not
        // appear among them. The script logs its arguments joined by spaces, which is why the
        // label reads as part of the line.
        var arguments = File.ReadAllText(keyring.ArgumentLog);
        Assert.Contains("store --label=Trainer id application Trainer name id", arguments);
        Assert.DoesNotContain(Pin, arguments);
    }

    [Fact]
    public void The_file_is_private_to_its_owner_from_the_start()
    {
        var path = folder.File("config/secrets.json");
        new FileSecretStore(path).Put("id", Pin);

        // The expected modes are 0600 for the file and 0700 for the folder that Put created. The
        // last check shows that no temporary copy is left beside the file.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder.File("config")));
        Assert.Equal([path], Directory.GetFiles(folder.File("config")));
    }

    [Fact]
    public void A_file_readable_by_others_is_made_private_when_read()
    {
        var path = folder.File("secrets.json");
        File.WriteAllText(path, """{"id":"1234"}""");
        // Mode 0644: the group and others may read. Get must return the secret and also reduce the
        // file to 0600.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.Equal("1234", new FileSecretStore(path).Get("id"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_folder_holding_secrets_that_others_may_enter_is_tightened_when_read()
    {
        var config = folder.File("config");
        Directory.CreateDirectory(config);
        // 0b111_101_101 is 0755, which lets others list and enter the folder.
        File.SetUnixFileMode(config, (UnixFileMode)0b111_101_101);
        new FileSecretStore(Path.Combine(config, "secrets.json")).Put("id", Pin);
        // Opened up again after Put, so the 0700 found at the end is the work of the read and not
        // of the write.
        File.SetUnixFileMode(config, (UnixFileMode)0b111_101_101);

        Assert.Equal(Pin, new FileSecretStore(Path.Combine(config, "secrets.json")).Get("id"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(config));
    }

    [Fact]
    public void Secrets_in_a_folder_open_to_others_that_cannot_be_tightened_are_refused()
    {
        // Someone else's folder, open to everyone: its mode is not ours to change. Root gives one
        // away; anyone else finds one in the shared temporary folder.
        var asRoot = Environment.UserName == "root";
        var config = asRoot ? folder.File("config") : "/tmp";
        // The random name keeps test runs from colliding in the shared folder.
        var path = Path.Combine(config, asRoot ? "secrets.json" : $"secrets-{Guid.NewGuid():N}.json");
        Directory.CreateDirectory(config);
        File.WriteAllText(path, $$"""{"id":"{{Pin}}"}""");
        // The file itself is private to its owner, so the open folder is what should cause the
        // refusal.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        try
        {
            if (asRoot)
            {
                File.SetUnixFileMode(config, (UnixFileMode)0b111_101_101);
                // Only a folder's owner or root may change its mode, so handing it to another user
                // id makes it one that an ordinary user cannot tighten.
                using var giveAway = Process.Start("chown", ["65534", config]);
                giveAway.WaitForExit();
                Assert.Equal(0, giveAway.ExitCode);
            }
            // The file does hold the secret, so "none" means that the store withheld it, not that
            // it was missing.
            Assert.Equal(["none"], Probe.Run("secret", path, obeyFilePermissions: true));
        }
        finally
        {
            // As root the file lies in the test's own folder, which Dispose removes; in /tmp it
            // has to be deleted here.
            if (!asRoot) File.Delete(path);
        }
    }

    [Fact]
    public void A_damaged_file_reads_as_empty_and_is_replaced_by_the_next_put()
    {
        var path = folder.File("secrets.json");
        // The text breaks off inside the secret's string, so a parser message quoting it could
        // carry the secret into the log.
        File.WriteAllText(path, "{\"id\": \"" + Pin);
        using var log = Log.Capture();

        var store = new FileSecretStore(path);
        Assert.Null(store.Get("id"));
        Assert.True(store.Put("id", "new"));
        // A new store object reads from the disk, which shows that Put replaced the damaged file
        // and not just a value in memory.
        Assert.Equal("new", new FileSecretStore(path).Get("id"));
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Warning);
        Assert.DoesNotContain(log.Messages, m => m.Contains(Pin));
    }

    [Fact]
    public void The_desktop_choice_takes_the_keyring_when_it_answers_and_the_file_otherwise()
    {
        // Exits with 1 on each call, so the program exists but gives no service. The last case
        // below covers a program that is not there.
        using var silent = new FakeKeyring(answers: false);
        Assert.IsType<SecretToolStore>(DesktopSecrets.Open("Trainer", folder.Path, keyring.Program));
        Assert.IsType<FileSecretStore>(DesktopSecrets.Open("Trainer", folder.Path, silent.Program));
        Assert.IsType<FileSecretStore>(DesktopSecrets.Open("Trainer", folder.Path, folder.File("no-such-program")));
    }

    public void Dispose()
    {
        keyring.Dispose();
        folder.Dispose();
    }
}
