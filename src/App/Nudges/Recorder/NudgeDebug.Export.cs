using App.Core;
using App.Core.Utilities;
using Engine.Platform.Files;

namespace App.Nudges.Recorder;

public partial class NudgeDebug
{
    public const string OutputFolderName = "Output";

    /// <summary>The listed counts of the days played so far, day by day (a day of the weekend without questions left out), as "name.txt".</summary>
    public void Save(string name)
    {
        datatosave = "";
        var played = rehearsal?.nudge.day ?? 0;
        Simulate(() => Inspecting(() =>
        {
            for (var day = 0; day < played; day++)
            {
                var count = Inspect(day);
                if (count == 0 && day % NudgeData.week > 4) continue;
                datatosave += Line(day, count);
            }
        }));
        DoSave(name);
    }

    /// <summary>The day counts as a tab-separated text file (not JSON, whatever its button says).</summary>
    public void OnClickExportJSON() => Save("nudge");

    /// <summary>Writes <see cref="datatosave"/> to "Output/" + mnemonic + "/" + name + ".txt"; a file that cannot be written is told, not thrown.</summary>
    public void DoSave(string name) => Write(name + ".txt", datatosave, append: false);

    /// <summary>Offline only: today's count is added to "autosave.txt".</summary>
    public void AutoSave()
    {
        if (!GeneralData.devVersion_NoInternet) return;
        var line = "";
        Simulate(() => line = AddSaveData(false));
        Write("autosave.txt", line, append: true);
    }

    /// <summary>The export's folder, made when missing.</summary>
    public string OutputPath() => SafePath.JoinRelative(outputFolder, OutputFolderName + "/" + GeneralData.CourseMnemonic);

    private void Write(string fileName, string text, bool append)
    {
        var path = fileName;
        try
        {
            var folder = OutputPath();
            path = SafePath.JoinName(folder, fileName);
            Directory.CreateDirectory(folder);
            if (append) File.AppendAllText(path, text);
            else File.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnsafePathException)
        {
            Debug.LogWarning("The nudge recorder could not write " + path, e);
            if (fileError is null) return;
            fileError.Message.Text = "Could not write " + path + ":\n" + e.Message;
            fileError.Root.SetActive(true);
        }
    }

    /// <summary>The file error's OK button.</summary>
    public void CloseFileError() => fileError?.Root.SetActive(false);
}
