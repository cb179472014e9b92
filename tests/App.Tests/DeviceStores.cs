using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace App.Tests;

/// <summary>What a device keeps between runs of the app: its preferences, its secrets and its data folder.</summary>
public sealed record DeviceStores(MemoryPreferences Preferences, MemorySecretStore Secrets, string Folder);
