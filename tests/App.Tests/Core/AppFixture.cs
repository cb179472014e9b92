using Engine.Hosting;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace App.Tests.Core;

/// <summary>A headless host with in-memory preferences and secrets, and the app's saved state back to fresh.</summary>
public sealed class AppFixture : IDisposable
{
    public AppFixture(IPreferences? preferences = null, string systemLanguage = "English")
    {
        Host = new HeadlessHost(options: new HostOptions { RandomSeed = 1, SystemLanguage = systemLanguage });
        Preferences = preferences ?? new MemoryPreferences();
        TestServices.Configure(Host, Preferences, Secrets, TestServices.NewDataFolder());
        AppState.Reset();
    }

    public HeadlessHost Host { get; }

    public IPreferences Preferences { get; }

    public MemorySecretStore Secrets { get; } = new();

    public void Dispose() => Host.Dispose();
}
