namespace Engine.Platform.Secrets;

/// <summary>
/// Secrets (a student's PIN) kept one per name in the platform's protected storage. Never the
/// preferences store, never the log.
/// </summary>
public interface ISecretStore
{
    /// <summary>Stores or replaces the secret; false when the storage refused it.</summary>
    bool Put(string name, string secret);

    /// <summary>The secret, or null when none is stored under the name.</summary>
    string? Get(string name);

    void Remove(string name);

    void RemoveAll();
}
