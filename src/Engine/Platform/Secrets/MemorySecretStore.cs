/*
 * Backs the secret store with one dictionary per instance, so its secrets vanish with the instance
 * and are not shared with another.
 */
namespace Engine.Platform.Secrets;

/// <summary>Secrets held in memory: for tests, where no keyring runs.</summary>
public sealed class MemorySecretStore : ISecretStore
{
    /// <summary>
    /// Ordinal comparison keeps names case-sensitive: "pin" and "PIN" hold separate secrets.
    /// </summary>
    private readonly Dictionary<string, string> secrets = new(StringComparer.Ordinal);

    public bool Put(string name, string secret)
    {
        // The indexer replaces an existing secret, where Add would throw.
        secrets[name] = secret;
        return true;
    }

    /// <summary>
    /// An unknown name gives null, not an exception.
    /// </summary>
    public string? Get(string name) => secrets.GetValueOrDefault(name);

    public void Remove(string name) => secrets.Remove(name);

    public void RemoveAll() => secrets.Clear();
}
