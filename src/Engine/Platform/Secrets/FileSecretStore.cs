using Engine.Diagnostics;
using Engine.Platform.Files;
using Newtonsoft.Json;

namespace Engine.Platform.Secrets;

/// <summary>
/// Secrets in one file that only its owner may read or write (mode 0600, set when the file is
/// created, inside a folder only the owner may enter: one open to others is tightened, and when
/// that fails the secrets are neither read nor written). The fallback where no keyring answers.
/// </summary>
public sealed class FileSecretStore : ISecretStore
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private readonly string path;
    private Dictionary<string, string>? secrets;

    public FileSecretStore(string path)
    {
        this.path = Path.GetFullPath(path);
    }

    /// <summary>The usual file of the store inside a settings folder.</summary>
    public static string FileIn(string configFolder) => Path.Combine(configFolder, "secrets.json");

    public bool Put(string name, string secret)
    {
        var all = Secrets();
        all[name] = secret;
        return Save(all);
    }

    public string? Get(string name) => Secrets().GetValueOrDefault(name);

    public void Remove(string name)
    {
        var all = Secrets();
        if (all.Remove(name)) Save(all);
    }

    public void RemoveAll()
    {
        Secrets().Clear();
        if (File.Exists(path)) File.Delete(path);
    }

    private Dictionary<string, string> Secrets()
    {
        if (secrets is not null) return secrets;
        secrets = new(StringComparer.Ordinal);
        if (!File.Exists(path) || !FolderIsPrivate()) return secrets;
        try
        {
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            {
                File.SetUnixFileMode(path, OwnerOnly);
                Log.Warning($"The secrets file '{path}' was readable by others; it is now private to its owner.");
            }
            secrets = JsonConvert.DeserializeObject<Dictionary<string, string>>(FileTools.ReadText(path)) ?? secrets;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The secrets file '{path}' could not be read ({e.GetType().Name}); starting without stored secrets.", e);
        }
        return secrets;
    }

    private bool FolderIsPrivate()
    {
        var folder = Path.GetDirectoryName(path)!;
        if (PlatformFolders.MakePrivate(folder)) return true;
        Log.Warning($"The folder '{folder}' that holds the secrets is open to others and cannot be made private; secrets are not kept there.");
        return false;
    }

    private bool Save(Dictionary<string, string> all)
    {
        if (!FolderIsPrivate()) return false;
        try
        {
            FileTools.WriteAtomically(path, System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(all)), OwnerOnly);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The secrets file '{path}' could not be written: {e.Message}", e);
            return false;
        }
    }
}
