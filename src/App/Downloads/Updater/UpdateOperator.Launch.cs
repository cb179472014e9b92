using App.Core;
using Engine.Platform.Files;
using Engine.Platform.Processes;

namespace App.Downloads.Updater;

public sealed partial class UpdateOperator
{
    /// <summary>Ends the patcher's own arguments; what follows is handed to the app when it starts again.</summary>
    public const string PatcherAppArgumentsSeparator = "--";

    /// <summary>Asks for the update: the need-update screen waits for the student's confirmation, or the patcher starts at once.</summary>
    public void GetFile()
    {
        if (needUpdatePanel is not { } panel)
        {
            Really_GetFile();
            return;
        }
        if (versionsText is { } line && check is not null)
            line.Text = StatusText("Installed version") + " " + check.LocalVersionText + "\n" + StatusText("New version") + " " + check.ServerVersionText;
        panel.SetActive(true);
    }

    /// <summary>The need-update panel's "Later": on to the hub with the installed version; the next start checks again.</summary>
    public void UpdateLater()
    {
        AddMessage("Update put off until the next start.");
        ExitThisPanel();
    }

    /// <summary>
    /// Starts the patcher with the list address, the executable's name, the server, the installation
    /// folder, the student's e-mail and this process's id (the patcher waits for it to end) as separate arguments, then, after
    /// <see cref="PatcherAppArgumentsSeparator"/>, this run's own arguments to start the app again with; keeps its process id, and quits.
    /// </summary>
    public void Really_GetFile()
    {
        if (check is null) return;
        AddMessage("Updating Game.");
        AddMessage("Full Patcher path is " + check.FullPatcherPath);
        var server = getServerFilesURL();
        var email = GeneralData.UserEmailAddress ?? "";
        if (!App.Net.Addresses.APIUrls.IsAllowedAddress(server) || !IsPlainEmail(email))
        {
            AddError("Refused to start the patcher with the server " + server + " and the e-mail " + email);
            return;
        }
        string[] arguments = [serverHashFileListURL, gameFullExe, "--ServerURL", server, "--RootPath", rootFullPath, "--email", email, "--ProcessId", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            PatcherAppArgumentsSeparator, .. appArguments];
        AddMessage("Patcher exe is " + check.FullPatcherPath + " Params : " + string.Join(' ', arguments));
        try
        {
            using var patcher = ProcessRunner.Start(check.FullPatcherPath, arguments);
            FileTools.WriteTextAtomically(Path.Combine(check.PatcherFolder, UpdateCheck.PatcherLockName), patcher.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or UnauthorizedAccessException)
        {
            AddError("Failed to start the patcher: " + e.Message, e);
            return;
        }
        GeneralData.silentQuit = true;
        AddMessage("Quiting app.");
        Host.Application.Quit();
    }

    /// <summary>One address with an "@", nothing a program could read as a switch or a control character.</summary>
    public static bool IsPlainEmail(string email) =>
        email.Length > 2 && !email.StartsWith('-') && email.Count(c => c == '@') == 1 && !email.Any(char.IsControl);
}
