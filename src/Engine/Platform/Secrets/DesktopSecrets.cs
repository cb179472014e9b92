using Engine.Diagnostics;

namespace Engine.Platform.Secrets;

/// <summary>Chooses the desktop's secret storage: the keyring when one answers, else the private file.</summary>
public static class DesktopSecrets
{
    public static ISecretStore Open(string appName, string configFolder, string keyringProgram = SecretToolStore.DefaultProgram)
    {
        var keyring = new SecretToolStore(appName, keyringProgram);
        if (keyring.Answers())
        {
            Log.Info("Secrets are kept in the desktop keyring.");
            return keyring;
        }
        Log.Info("No keyring answered; secrets are kept in a file private to this user.");
        return new FileSecretStore(FileSecretStore.FileIn(configFolder));
    }
}
