using System.Globalization;
using App.Core;
using App.Core.Content;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.DevTools;

/// <summary>
/// The debug menu's information dialog: who is signed in, the course's target date, the last upload
/// and fetch failures, the course's built-in content files and the content's version, filled as it opens.
/// </summary>
public sealed class debugInfo1 : Component
{
    public TextGraphic? StudentName, Email, PublicID, CompletionDate, LastSendResponseCode, LastGetResponseCode, QuestionsJSONFile, MinigameJSONFile, DataVersionAndDate;

    protected override void OnEnable()
    {
        Fill(StudentName, GeneralData.UserName);
        Fill(Email, GeneralData.UserEmailAddress);
        // The student's public id signs their requests: only a developer build shows it.
        Fill(PublicID, DeveloperBuild.On ? GeneralData.Public_id : null);
        Fill(CompletionDate, GeneralData.serverRegistrationData.completionDate.ToString(CultureInfo.InvariantCulture));
        Fill(QuestionsJSONFile, ShippedContentFile());
        Fill(MinigameJSONFile, string.IsNullOrEmpty(GeneralData.courseDataLoader?.courseData.minigameJson) ? null : "built in");
        Fill(LastSendResponseCode, GeneralData.SendToServer_ErrorCode + " : " + GeneralData.SendToServer_ErrorMessage);
        Fill(LastGetResponseCode, GeneralData.GetServerData_ErrorCode + " : " + GeneralData.GetServerData_ErrorMessage);
        Fill(DataVersionAndDate, Game.data.quiz is null ? "Error" : "V : " + Game.data.version + " Date : " + Game.data.date);
    }

    /// <summary>Sets a line's value; a line with no value is hidden with its caption.</summary>
    private static void Fill(TextGraphic? line, string? value)
    {
        if (line is null) return;
        line.Text = value ?? "";
        line.Object.Parent?.SetActive(value is not null);
    }

    /// <summary>The name of the content file shipped with the running course, when there is one.</summary>
    private static string? ShippedContentFile() =>
        Engine.Platform.Files.SafePath.TryJoinName(Game.ShippedFolder, GeneralData.CourseMnemonic, out var folder)
        && File.Exists(Path.Combine(folder, Game.ShippedContentFileName)) ? Game.ShippedContentFileName : null;

    public void OnClickExit() => Object.SetActive(false);
}
