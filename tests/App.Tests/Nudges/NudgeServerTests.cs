/*
 * Runs the nudge content download and an award upload over HTTP against a test server held by
 * ServerFixture. DownloadNudgeContent stores the versions, then the configuration, then decodes
 * the questions, after which NudgeData's question list and the saved certificates are filled.
 * Every test first picks the course and the student's public ID, since the request paths carry
 * that ID. Replies come through callbacks, so the tests pump the fixture with RunUntil before they
 * read a result.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Net.Queue;
using App.Nudges;
using App.Tests.Core;
using App.Tests.Net;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Tests.Nudges;

/// <summary>A nudge app against the stand-in over real HTTP: the nudge content chain builds the schedule, and an award reaches the server.</summary>
public sealed class NudgeServerTests : IAsyncLifetime
{
    private const string NudgeStudent = "nudge-public-id-0003";

    private readonly ServerFixture fixture = new(root => root.AddComponent<App.Net.Queue.silentSave>());

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    /// <summary>Sends one GET the way the content download does and gives the reply's text once it is back.</summary>
    private string Fetch(Func<Action<HttpRequest, HttpResponse?>, bool> send)
    {
        // Null means no reply yet. A null response becomes an empty string, so the wait ends in
        // that case too and the caller gets empty text.
        string? text = null;
        Assert.True(send((_, response) => text = response?.Text ?? ""));
        fixture.RunUntil(() => text is not null);
        return text!;
    }

    /// <summary>The nudge content download's chain: versions, configuration, then the questions, decoded.</summary>
    private void DownloadNudgeContent()
    {
        // The versions are saved before the questions are decoded, because the schedule takes in
        // only courses listed there; the configuration is written over the saved object in place.
        var versions = Fetch(GeneralData.GetServerNudgesVersionsData);
        GeneralData.savedData.nudgesVersions = FieldJson.FromJson<NudgesVersions>(versions);
        GeneralData.FromJsonOverwrite(Fetch(GeneralData.GetServerNudgesConfiguration), GeneralData.savedData.nudgeConfiguration);
        Assert.True(GeneralData.DecodeServerJsonToQuestions(Fetch(c => GeneralData.GetServerQuestionsData(c, ""))));
    }

    [Fact]
    public void The_nudge_courses_name_their_library_documents_which_the_stand_in_serves_as_pdf_files()
    {
        AppState.UseCourse(APPTYPE.NUDGE, "daily_nudges");
        GeneralData.Public_id = NudgeStudent;

        DownloadNudgeContent();

        // Content order is kept and assets without a PDF address drop out, so assets[0] is the
        // money laundering guide whose link is followed below.
        var assets = Game.data.nudges_questions!.SelectMany(s => s.quiz!.mediaAssets!).Where(a => !string.IsNullOrEmpty(a.pdf_url)).ToList();
        Assert.Equal(["Spotting money laundering", "Handling personal data"], assets.Select(a => a.topic));
        Assert.Equal(fixture.Server.FileLink("documents/aml-reporting-guide.pdf"), assets[0].pdf_url);
        HttpResponse? reply = null;
        AppHost.Http.Send(new HttpRequest(new Uri(assets[0].pdf_url!), RequestMethod.Get, (_, r) => reply = r));
        fixture.RunUntil(() => reply is not null);
        // The page count is read from a file, so the reply goes to a uniquely named temporary one,
        // deleted in finally even if the check fails.
        var file = Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".pdf");
        File.WriteAllBytes(file, reply!.Data);
        try
        {
            Assert.Equal(3, Engine.Media.PdfPages.OnPath.Measure(file).PagesInFile);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_nudge_content_builds_the_schedule_of_the_students_two_courses_with_their_certificates()
    {
        AppState.UseCourse(APPTYPE.NUDGE, "daily_nudges");
        GeneralData.Public_id = NudgeStudent;

        DownloadNudgeContent();

        var lists = NudgeData.questionList!;
        Assert.Equal(12, lists.available.Count);
        Assert.Equal(["nudge-aml-0001", "nudge-dp-0002"], lists.available.Select(q => q.courseID).Distinct().Order());
        Assert.All(lists.available, q => Assert.Equal(NudgeData.NeverAsked, q.day));
        // Three templates for all courses, two per course.
        Assert.Equal(["*", "*", "*", "nudge-aml-0001", "nudge-aml-0001", "nudge-dp-0002", "nudge-dp-0002"],
            GeneralData.savedData.nudgeCertificates.Select(c => c.courseID).Order());
        Assert.Contains(GeneralData.savedData.nudgeCertificates, c => c.name == "Half of Data protection refresher");
        // The whole log is compared, so an extra request or another order fails here.
        Assert.Equal(["/nudges/questions/version/" + NudgeStudent, "/nudges/configuration/" + NudgeStudent, "/nudges/questions/" + NudgeStudent],
            fixture.Server.Log.Entries.Select(e => e.Path));

        // The same content again changes nothing.
        var before = JsonRecords.Write(GeneralData.savedData.nudge);
        // The content is written out and decoded a second time; a new shuffle or a reset of the
        // day values would show in the saved JSON.
        Assert.True(GeneralData.DecodeServerJsonToQuestions(JsonRecords.Write(Game.data)));
        Assert.Equal(before, JsonRecords.Write(GeneralData.savedData.nudge));
    }

    [Fact]
    public void An_award_is_queued_and_the_stand_in_receives_it_signed_with_its_fields()
    {
        AppState.UseCourse(APPTYPE.NUDGE, "daily_nudges");
        GeneralData.Public_id = NudgeStudent;
        DownloadNudgeContent();
        var lists = NudgeData.questionList!;

        // Five right answers in a row.
        foreach (var question in lists.available.Take(5).ToList()) NudgeData.Answered(question, out _, correct: true);
        var certificate = GeneralData.savedData.nudgeCertificates.Single(c => c.name == "Five in a row");
        Assert.True(certificate.Done());
        // The award is sent from a queue, so the server's log is read only once the queue is
        // empty.
        fixture.RunUntil(() => ServerDataSender.dataSendQueue.Count == 0);

        // Half of a course's questions may have been played on the way too.
        var upload = Assert.Single(fixture.Server.Log.To("/common/rewards/certificates/" + NudgeStudent), e => e.Field("reward_type") == "consecutive_question");
        Assert.Equal(("POST", true), (upload.Method, upload.SignatureHeld));
        Assert.Equal(["nudges_guid", "reward_value", "reward_group", "reward_type", "awarded_at", "auth_token"], upload.Fields.Select(f => f.Key));
        // The star stands for all courses, as in the certificate templates, and awarded_at must
        // equal the time saved in the certificate, so that device and server hold the same date.
        Assert.Equal(("*", "5", "Streaks", "consecutive_question", certificate.done),
            (upload.Field("nudges_guid"), upload.Field("reward_value"), upload.Field("reward_group"), upload.Field("reward_type"), upload.Field("awarded_at")));
    }
}
