using Engine.Diagnostics;
using Newtonsoft.Json;

namespace Engine.Platform.Codecs;

/// <summary>
/// The AES-128 key and initialisation vector of enciphered shipped files. They are settings: read
/// from a small JSON file ({"key": Base64, "iv": Base64}) when one is present, else the defaults the
/// program passes in (the values its build used).
/// </summary>
public sealed record CipherSettings
{
    public CipherSettings(byte[] key, byte[] iv)
    {
        if (key.Length != 16) throw new ArgumentException("The key must be 16 bytes.", nameof(key));
        if (iv.Length != 16) throw new ArgumentException("The initialisation vector must be 16 bytes.", nameof(iv));
        Key = key;
        Iv = iv;
    }

    public byte[] Key { get; }

    public byte[] Iv { get; }

    /// <summary>The usual name of the settings file in the data folder or the shipped folder.</summary>
    public const string FileName = "cipher.json";

    /// <summary>The settings of the first readable file among the candidates, else the defaults.</summary>
    public static CipherSettings Load(IEnumerable<string> candidateFiles, CipherSettings defaults)
    {
        foreach (var path in candidateFiles)
        {
            if (!File.Exists(path)) continue;
            try
            {
                var file = JsonConvert.DeserializeObject<SettingsFile>(File.ReadAllText(path));
                if (file?.key is { } key && file.iv is { } iv) return new CipherSettings(Convert.FromBase64String(key), Convert.FromBase64String(iv));
                Log.Warning($"The cipher settings '{path}' lack a key or an initialisation vector.");
            }
            catch (Exception e) when (e is JsonException or FormatException or ArgumentException or IOException)
            {
                Log.Warning($"The cipher settings '{path}' could not be read ({e.GetType().Name}).", e);
            }
        }
        return defaults;
    }

    private sealed record SettingsFile(string? key, string? iv);
}
