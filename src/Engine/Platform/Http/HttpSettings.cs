namespace Engine.Platform.Http;

public sealed record HttpSettings
{
    /// <summary>
    /// Also accept server chains whose only problem is an unknown revocation status. Off: the
    /// platform's full validation decides alone.
    /// </summary>
    public bool AcceptUnknownRevocation { get; init; }
}
