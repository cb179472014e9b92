using App.Composition;
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Net.Addresses;
using App.Nudges;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// The document library of a nudge app over two nudge courses, a topic of the first waiting for review.
/// Its documents and video are the stand-in's demo ones: start the viewer with --ServerURL naming a
/// running stand-in to open them.
/// </summary>
public static class LibraryScenes
{
    public const string Name = "DocumentLibrary";

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene =>
    {
        AppScenes.BuildRoot(scene);
        var screens = scene.FindRoot("Canvas")!.Find("Screens")!;
        new SceneObject("LibraryPose", scene).AddComponent<RunAtFirstFrame>(r => r.action = () =>
        {
            foreach (var screen in screens.Children) screen.SetActive(false);
            var server = APIUrls.URL_HEADER;
            UseNudgeCourses(Course("aml", "Anti-money-laundering refresher", [("Reporting a suspicion", server + "/files/documents/aml-reporting-guide.pdf", null), ("Knowing your customer", null, server + "/media/demo/videos/welcome.mp4")]),
                Course("dp", "Data protection refresher", [("Handling personal data", server + "/files/documents/handling-personal-data.pdf", null)]));
            // A question of the first topic was asked and went back to the pool: its topic waits for review.
            if (NudgeData.questionList!.available.FirstOrDefault(q => q.topicName == "Reporting a suspicion") is { } missed) missed.day = 0;
            QuestionHelp.Of(scene.Host)!.Object.SetActive(true);
        });
    });

    /// <summary>Makes the app a nudge app over these courses, all assigned to the student, and builds the schedule's lists.</summary>
    public static void UseNudgeCourses(params NudgesQuestionSet[] courses)
    {
        GeneralData.courseDataLoader!.courseData.appType = APPTYPE.NUDGE;
        Game.data.nudges_questions = [.. courses];
        GeneralData.savedData.nudgesVersions = new NudgesVersions { nudges_versions = [.. courses.Select(c => new NudgesVersion { id = c.id })] };
        NudgeData.CreateLists(true);
    }

    private static NudgesQuestionSet Course(string id, string name, (string Topic, string? Pdf, string? Video)[] topics) => new()
    {
        id = id,
        mnemonic = id.ToUpperInvariant(),
        name = name,
        quiz = new QD_Topics
        {
            topic = [.. topics.Select((t, i) => new QD_Topic
            {
                heading = t.Topic,
                round = [new Round { questionGroup = [new QuestionGroup { question = [new QD_Question { uniqueID = (uint)(id.Length * 100 + i), question = "Question " + i }] }] }],
            })],
            mediaAssets = [.. topics.Select(t => new QD_NudgeMediaAsset { topic = t.Topic, pdf_url = t.Pdf, video_normal_url = t.Video })],
        },
    };
}
