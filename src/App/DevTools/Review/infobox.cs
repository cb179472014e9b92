using System.Globalization;
using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Cursor;
using Engine.Platform.Files;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.DevTools.Review;

/// <summary>
/// The control panel of the review tools in a developer build: the line comparing the local content
/// version with the server's, the content fetch, the save on this computer, the upload of the edited
/// question set, the JSON export and the choice of the reviewed round.
/// </summary>
public partial class infobox : Component
{
    public const double CheckInterval = 60;
    public const string ExportName = "questions.json.txt";

    public SceneObject? round1, round2;
    public TextGraphic? versionInfo;
    public reviewpopup? popupDialog;

    /// <summary>The clock time of the next version check; the first frame shown checks at once.</summary>
    public double nextcheckTime;

    /// <summary>The folder the export's "Output" folder goes in; empty for the working folder.</summary>
    public string exportFolder = "";

    /// <summary>The reviewed round, 0 or 1, which the review screen reads.</summary>
    public static int round
    {
        get => HostState.Current.reviewRound;
        set => HostState.Current.reviewRound = value;
    }

    protected override void OnCreate()
    {
        if (!DeveloperBuild.On)
        {
            // The review tools are for course authors' builds; a student build never shows them.
            Object.SetActive(false);
            return;
        }
        Host.Application.IsFullScreen = false;
        if (Game.data.id < 0) FetchContent(waitingText: false);
    }

    protected override void OnEnable() => SetupVersionInfo();

    protected override void OnUpdate()
    {
        if (Time.Time < nextcheckTime) return;
        SetupVersionInfo();
        // The line follows the answer as soon as it arrives, rather than a minute later.
        GeneralData.CheckForVersionOfServerQuestions(SetupVersionInfo);
        nextcheckTime = Time.Time + CheckInterval;
    }

    public void SetupVersionInfo()
    {
        if (versionInfo is null) return;
        var server = GeneralData.serverQuestionDataVersion is null ? "not known yet" : GeneralData.GetServerDataVersionString();
        versionInfo.Text = "Local is V:" + Game.data.version.ToString(CultureInfo.InvariantCulture) + "(" + Game.data.date + ") Server is " + server;
    }

    public void OnClickRound1() => ShowRound(round1, round2, 0);

    public void OnClickRound2() => ShowRound(round2, round1, 1);

    private static void ShowRound(SceneObject? shown, SceneObject? hidden, int reviewed)
    {
        hidden?.SetActive(false);
        round = reviewed;
        shown?.SetActive(true);
    }

    /// <summary>The review screen of the reviewed round, when it is on show.</summary>
    private Round1Test? ShownReview() => (round == 0 ? round1 : round2) is { ActiveSelf: true } screen ? screen.GetComponent<Round1Test>() : null;

    public void GetServerData() => FetchContent(waitingText: true);

    private void FetchContent(bool waitingText)
    {
        if (waitingText) popupDialog?.SetNoButton("Getting Data From Server");
        if (!GeneralData.GetServerQuestionsData(OnGetLatestQuestions_Finished, "") && waitingText)
            popupDialog?.SetOK("Failed to get data from the server", null);
    }

    public void OnClickSaveLocal() => popupDialog?.SetOkCancel("Saved Data Locally On this PC", () =>
    {
        Game.data.CreateMinigameQuestionsList(1);
        Game.Save();
        popupDialog?.SetOK("Data Saved Locally", null);
    });

    public void OnClickSendToServer() => popupDialog?.SetOkCancel("Send Question data back to the server?", () =>
    {
        popupDialog?.SetNoButton("Sending data to Server");
        if (!GeneralData.SendServerQuestionsData(OnSendLatestQuestions_Finished)) popupDialog?.SetOK("Failed to send data to the server", null);
    });

    /// <summary>Writes the question set to "Output/" + mnemonic + "/questions.json.txt"; a name that would lead elsewhere or a file that cannot be written is reported.</summary>
    public void OnClickExportJSON()
    {
        if (Game.data.quiz is not { } quiz)
        {
            popupDialog?.SetOK("There is no question data to export", null);
            return;
        }
        var output = Path.Combine(exportFolder.Length > 0 ? exportFolder : Environment.CurrentDirectory, "Output");
        if (!SafePath.TryJoinName(output, GeneralData.CourseMnemonic, out var folder))
        {
            popupDialog?.SetOK("The course mnemonic '" + GeneralData.CourseMnemonic + "' cannot name a folder", null);
            return;
        }
        var file = Path.Combine(folder, ExportName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(file, QuizQuestionsData.Serialize(quiz));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The question export could not be written to " + file, e);
            popupDialog?.SetOK("JSON Data could not be exported to " + file + ": " + e.Message, null);
            return;
        }
        popupDialog?.SetOK("JSON Data Exported to " + file, null);
    }

    /// <summary>No file reader is part of the tools: the last OK does nothing.</summary>
    public void OnClickOpenCSV() => AskTwice("Read From CSV and overwrite current data?");

    public void OnClickOpenUTF8() => AskTwice("Read From UTF8 Text tab delimited file and overwrite current data?");

    private void AskTwice(string first) =>
        popupDialog?.SetOkCancel(first, () => popupDialog?.SetOkCancel("Last chance - you loose everything. Ok to procees?", null));
}
