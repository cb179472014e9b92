using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Storage;
using App.DevTools.Review;
using App.Quiz.Cursor;
using App.Tests.Core;
using App.Tests.Net;
using StandInServer;

namespace App.Tests.DevTools;

/// <summary>The reviewer box against the stand-in: its version line, the content fetch that keeps the content when it fails, the save, the upload and the export.</summary>
public sealed class ReviewerBoxTests : IAsyncLifetime
{
    /// <summary>
    /// Marks the local content: after a successful fetch the first heading is the server's instead,
    /// and after a failed one it is still this.
    /// </summary>
    private const string Edited = "Money, edited";
    private infobox box = null!;
    private readonly ServerFixture fixture;

    /// <summary>
    /// The delegate fills box when the fixture builds the screen; until then box is null.
    /// </summary>
    public ReviewerBoxTests()
    {
        fixture = new ServerFixture(root => box = ReviewScreens.Build(root, "Review"));
        fixture.Host.Services.Add(new DeveloperBuild(true));
    }

    /// <summary>
    /// The course and its content are set before the fixture starts, because the version line and
    /// the requests draw on them. The extra frame at the end runs after the server's version has
    /// arrived and before a test reads the line.
    /// </summary>
    public async Task InitializeAsync()
    {
        AppState.UseCourse(APPTYPE.CORE, "compliance_essentials");
        Game.data = new Game.Data { id = 5, version = 0, date = "1/1/2026", quiz = ReviewCourse.Build() };
        Game.data.quiz!.topic![0].heading = Edited;
        await fixture.InitializeAsync();
        fixture.UseDemoStudent();
        // The first frame checks the server's version at once.
        fixture.RunUntil(() => GeneralData.serverQuestionDataVersion is not null);
        fixture.Host.RunFrame();
    }

    public Task DisposeAsync() => fixture.DisposeAsync();

    private string Popup => box.popupDialog!.popupText!.Text;

    /// <summary>
    /// Checking the text first ensures that OK answers the intended question and not some other
    /// popup.
    /// </summary>
    private void Answer(string question)
    {
        Assert.Equal(question, Popup);
        box.popupDialog!.OnOkButton();
    }

    /// <summary>
    /// The popup must be showing as well as hold the right text.
    /// </summary>
    private void WaitForPopup(Func<string, bool> shown) => fixture.RunUntil(() => box.popupDialog!.Object.ActiveSelf && shown(Popup));

    [Fact]
    public void The_line_compares_the_versions_and_a_fetch_replaces_the_content_with_the_servers()
    {
        Assert.Equal("Local is V:0(1/1/2026) Server is V: 1 (2026-12-01)", box.versionInfo!.Text);
        box.GetServerData();
        // While the fetch is under way the popup has neither OK nor Cancel.
        Assert.Equal(("Getting Data From Server", false, false), (Popup, box.popupDialog!.okButton!.Object.ActiveSelf, box.popupDialog.cancelButton!.Object.ActiveSelf));
        WaitForPopup(p => p != "Getting Data From Server");
        Assert.Equal("Questions retrieved from Server correctly", Popup);
        Assert.Equal("Anti-money-laundering", Game.data.quiz!.topic![0].heading);
        Assert.StartsWith("Local is V:1(", box.versionInfo.Text);
    }

    /// <summary>
    /// The cases are JSON cut off midway, an empty body with a success status, and a server error.
    /// Each has its own message, and the last names the status code.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"version\": 9, \"quiz\": {\"topic\": [", "Decoding error - the data on this PC is kept as it was")]
    [InlineData(200, "", "Failed to get data from the server")]
    [InlineData(500, null, "Oh No!  I got an error code 500")]
    public void A_failed_or_garbled_fetch_keeps_the_content_and_its_edits(int status, string? body, string shown)
    {
        var before = Game.data;
        fixture.Server.Faults.Set("/questions", new Fault { Status = status, Body = body, Times = 1 });
        box.GetServerData();
        WaitForPopup(p => p != "Getting Data From Server");
        Assert.StartsWith(shown, Popup);
        // Compares the reference, so even an equal copy put in place of the content would fail.
        Assert.Same(before, Game.data);
        Assert.Equal((Edited, 0), (Game.data.quiz!.topic![0].heading, Game.data.version));
    }

    [Fact]
    public void Save_asks_then_stores_the_edited_content_on_this_computer()
    {
        box.OnClickSaveLocal();
        // Cancelling must leave the store empty; the second click asks again, and only its OK
        // writes.
        box.popupDialog!.OnCancelButton();
        Assert.Null(playerPrefsLoadSave.Load<Game.Data>(Game.StoreKey));
        box.OnClickSaveLocal();
        Answer("Saved Data Locally On this PC");
        Assert.Equal("Data Saved Locally", Popup);
        Assert.Equal(Edited, playerPrefsLoadSave.Load<Game.Data>(Game.StoreKey)!.quiz!.topic![0].heading);
    }

    [Fact]
    public void Send_uploads_the_edited_set_signed_and_the_content_takes_the_servers_new_version()
    {
        box.OnClickSendToServer();
        Answer("Send Question data back to the server?");
        WaitForPopup(p => p != "Sending data to Server");
        Assert.Equal("Completed OK", Popup);
        // Single also fails if the set was sent twice.
        var upload = fixture.Server.Log.Entries.Single(e => e.Method == "PUT" && e.Path.StartsWith("/questions/", StringComparison.Ordinal));
        Assert.Equal(("/questions/5/" + ServerFixture.DemoPublicId, true), (upload.Path, upload.SignatureHeld));
        Assert.Contains(Edited, upload.Field("question[quiz]"));
        // The local version was 0 and the server's 1, so 2 shows that the server's number was
        // taken and not the local one raised by one.
        Assert.Equal(2, Game.data.version);
    }

    /// <summary>
    /// 403 and 422 have messages of their own; 418 stands for the codes that get the general
    /// message with the number in it.
    /// </summary>
    [Theory]
    [InlineData(403, "You are not allowed to edit questions")]
    [InlineData(422, "The server is having a bad day")]
    [InlineData(418, "Oh No!  I got an error code 418")]
    public void A_refused_upload_is_explained_and_leaves_the_version(int status, string shown)
    {
        fixture.Server.Faults.Set("/questions", new Fault { Status = status, Times = 1 });
        box.OnClickSendToServer();
        Answer("Send Question data back to the server?");
        WaitForPopup(p => p != "Sending data to Server");
        Assert.StartsWith(shown, Popup);
        Assert.Equal(0, Game.data.version);
    }

    [Fact]
    public void Export_writes_the_question_set_under_the_courses_output_folder_and_refuses_a_mnemonic_that_leads_elsewhere()
    {
        box.exportFolder = TestServices.NewDataFolder();
        box.OnClickExportJSON();
        var file = Path.Combine(box.exportFolder, "Output", "compliance_essentials", "questions.json.txt");
        Assert.Equal("JSON Data Exported to " + file, Popup);
        Assert.Equal(QuizQuestionsData.Serialize(Game.data.quiz!), File.ReadAllText(file));

        // Taken from the Output folder, this mnemonic would lead to "elsewhere" directly under the
        // export folder, which is the path checked below.
        AppState.UseCourse(APPTYPE.CORE, "../elsewhere");
        box.OnClickExportJSON();
        Assert.StartsWith("The course mnemonic '../elsewhere' cannot name a folder", Popup);
        Assert.False(Directory.Exists(Path.Combine(box.exportFolder, "elsewhere")));
    }
}
