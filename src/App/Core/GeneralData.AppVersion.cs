namespace App.Core;

public partial class GeneralData
{
    /// <summary>True, with the update panel shown, when the server asks for a newer app than this one.</summary>
    public bool CheckLatestVersion()
    {
        if (devVersion_NoInternet || serverQuestionDataVersion?.min_app_version is not { } required) return false;
        if (!MustUpdate(courseDataLoader?.min_app_version ?? "0.0", required)) return false;
        updateVersion?.SetActive(true);
        return true;
    }

    /// <summary>Compares major then minor; further parts are ignored.</summary>
    public static bool MustUpdate(string appVersion, string serverVersion)
    {
        var (appMajor, appMinor) = MajorMinor(appVersion);
        var (serverMajor, serverMinor) = MajorMinor(serverVersion);
        return appMajor < serverMajor || (appMajor == serverMajor && appMinor < serverMinor);
    }

    private static (int major, int minor) MajorMinor(string version)
    {
        var parts = version.Split('.');
        static int Number(string text) => int.TryParse(text, out var n) ? n : 0;
        return (Number(parts[0]), parts.Length > 1 ? Number(parts[1]) : 0);
    }

    /// <summary>Opens the app's store page, then quits.</summary>
    public void GetLatestVersion()
    {
        if (courseDataLoader?.appPage is { Length: > 0 } page) Host.Application.OpenUrl(page);
        Quit();
    }
}
