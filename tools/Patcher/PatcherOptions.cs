namespace Patcher;

/// <summary>
/// What the app hands the patcher: the file list's address, the app's executable, then
/// "--ServerURL", "--RootPath", "--email" and "--ProcessId" each with its value, one argument each;
/// after "--", the arguments the app was started with, to start it again with.
/// </summary>
public sealed record PatcherOptions(string FileListUrl, string GameExe, string ServerUrl, string RootPath, string Email, int ProcessId, IReadOnlyList<string> AppArguments)
{
    private const string AppArgumentsSeparator = "--";

    /// <summary>Null, with the reason, when an argument is missing or not what the app would send.</summary>
    public static PatcherOptions? Parse(IReadOnlyList<string> all, out string problem)
    {
        problem = "";
        var separator = all.ToList().IndexOf(AppArgumentsSeparator);
        var args = separator < 0 ? all : all.Take(separator).ToList();
        var appArguments = separator < 0 ? [] : all.Skip(separator + 1).ToList();
        string? Value(string name)
        {
            for (int i = 2; i + 1 < args.Count; i++)
                if (string.Equals(args[i], name, StringComparison.OrdinalIgnoreCase)) return args[i + 1];
            return null;
        }
        if (args.Count < 2) { problem = "expected the file list address and the app's executable"; return null; }
        var server = Value("--ServerURL") ?? "";
        var root = Value("--RootPath") ?? "";
        if (!IsAllowedAddress(server) || !args[0].StartsWith(server.TrimEnd('/') + "/", StringComparison.Ordinal))
            problem = "the server must be https (or this machine) and hold the file list";
        else if (root.Length == 0 || !Directory.Exists(root)) problem = "the installation folder does not exist";
        else if (!Engine.Platform.Files.SafePath.IsPlainName(args[1])) problem = "the app's executable must be a plain name in the installation folder";
        else if (!int.TryParse(Value("--ProcessId"), out var id) || id <= 0) problem = "expected the app's process id";
        else return new PatcherOptions(args[0], args[1], server, Path.GetFullPath(root), Value("--email") ?? "", id, appArguments);
        return null;
    }

    // Update files are only fetched over https, or from this machine, as the app does.
    private static bool IsAllowedAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
}
