using System.Reflection;
using Engine.Platform.Codecs;
using Engine.Platform.Files;

namespace App.Core.Content;

/// <summary>
/// Deciphers the content files shipped with the app. The key and initialisation vector are settings:
/// a cipher settings file in the data or the shipped folder, else the values this build enciphered with.
/// </summary>
public static class CryptoString
{
    private static ContentCipher? cipher;
    private static CipherSettings? settings;

    /// <summary>The settings in use; set it to decipher files made with other values.</summary>
    public static CipherSettings Settings
    {
        get => settings ??= LoadSettings();
        set
        {
            settings = value;
            cipher = null;
        }
    }

    /// <summary>Settings read afresh at the next use, as at start.</summary>
    internal static void ResetStatics()
    {
        settings = null;
        cipher = null;
    }

    public static string? Decrypt(string text) => (cipher ??= new ContentCipher(Settings)).Decrypt(text);

    /// <summary>The values the build enciphered its shipped content with, kept in the assembly's metadata.</summary>
    public static CipherSettings BuildDefaults()
    {
        string Metadata(string key) => typeof(CryptoString).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value ?? throw new InvalidOperationException($"The build set no {key}.");
        return new CipherSettings(Convert.FromBase64String(Metadata("ContentCipherKey")), Convert.FromBase64String(Metadata("ContentCipherIv")));
    }

    private static CipherSettings LoadSettings()
    {
        var folders = AppHost.HasHost && AppHost.Current.Services.Find<PlatformFolders>() is { } own ? own : PlatformFolders.ForApp(AppIdentity.AppName);
        return CipherSettings.Load(
            [Path.Combine(folders.DataFolder, CipherSettings.FileName), Path.Combine(Game.ShippedFolder, CipherSettings.FileName)],
            BuildDefaults());
    }
}
