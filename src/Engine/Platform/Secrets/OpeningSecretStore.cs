namespace Engine.Platform.Secrets;

/// <summary>
/// The secret storage while it is still being chosen on another thread (the keyring probe runs a
/// program of its own): the window need not wait for it, and each use waits until it is there.
/// </summary>
public sealed class OpeningSecretStore(Task<ISecretStore> opening) : ISecretStore
{
    private ISecretStore Store => opening.GetAwaiter().GetResult();

    public bool Put(string name, string secret) => Store.Put(name, secret);

    public string? Get(string name) => Store.Get(name);

    public void Remove(string name) => Store.Remove(name);

    public void RemoveAll() => Store.RemoveAll();
}
