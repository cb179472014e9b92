using System.ComponentModel;
using Engine.Diagnostics;
using Engine.Platform.Processes;

namespace Engine.Platform.Secrets;

/// <summary>
/// Secrets in the desktop keyring (the Secret Service on the session bus), reached through the
/// secret-tool program. Each secret is an item with the attributes "application" and "name"; the
/// secret itself travels on the program's standard input, never on its command line.
/// </summary>
public sealed class SecretToolStore : ISecretStore
{
    public const string DefaultProgram = "secret-tool";
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(10);
    private readonly string appName;
    private readonly string program;

    public SecretToolStore(string appName, string program = DefaultProgram)
    {
        this.appName = appName;
        this.program = program;
    }

    /// <summary>True when the program exists and a keyring answers a lookup, found or not.</summary>
    public bool Answers()
    {
        try
        {
            var result = ProcessRunner.Run(program, ["lookup", "application", appName, "name", "keyring-probe"], timeout: CallTimeout);
            return !result.TimedOut && result.ExitCode is 0 or 1 && result.Error.Trim().Length == 0;
        }
        catch (Win32Exception e)
        {
            // No keyring program: the caller picks another store.
            Log.Info($"The keyring program '{program}' is not there", e);
            return false;
        }
    }

    public bool Put(string name, string secret) =>
        Call(["store", $"--label={appName} {name}", "application", appName, "name", name], secret) is { ExitCode: 0 };

    public string? Get(string name) =>
        Call(["lookup", "application", appName, "name", name]) is { ExitCode: 0 } result ? result.Output : null;

    public void Remove(string name) => Call(["clear", "application", appName, "name", name]);

    public void RemoveAll() => Call(["clear", "application", appName]);

    private ProcessResult? Call(string[] arguments, string? input = null)
    {
        try
        {
            var result = ProcessRunner.Run(program, arguments, input ?? "", timeout: CallTimeout);
            if (result.TimedOut) Log.Warning($"The keyring did not answer '{arguments[0]}' in time.");
            return result.TimedOut ? null : result;
        }
        catch (Win32Exception e)
        {
            Log.Warning($"The keyring program '{program}' could not run: {e.Message}", e);
            return null;
        }
    }
}
