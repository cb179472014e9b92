using App.Composition;
using App.Core.Content;
using App.Nudges;
using App.Nudges.Recorder;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// The nudge recorder (<see cref="NudgeDebug"/>, its day rows <see cref="NudgeDebugButton"/>) over two made-up nudge courses of thirty questions each, the schedule starting on
/// a Monday: Day + and Week + step it, a row opens its day, Export writes "Output/" + the course
/// mnemonic + "/nudge.txt" in the working folder.
/// </summary>
public static class NudgeScheduleScenes
{
    public const string Name = "NudgeSchedule";

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene =>
    {
        AppScenes.BuildRoot(scene);
        var screens = scene.FindRoot("Canvas")!.Find("Screens")!;
        NudgeDebug recorder = NudgeScheduleScreen.Build(screens, "NudgeSchedule");
        new SceneObject("SchedulePose", scene).AddComponent<RunAtFirstFrame>(r => r.action = () =>
        {
            foreach (var screen in screens.Children) screen.SetActive(false);
            LibraryScenes.UseNudgeCourses(Course("aml", "Anti-money-laundering refresher"), Course("dp", "Data protection refresher"));
            NudgeData.StartDateTime = NudgeData.VirtualDateTime = new DateTime(2027, 1, 4);
            NudgeData.daysMissed = 1;
            recorder.Object.SetActive(true);
        });
    });

    private static NudgesQuestionSet Course(string id, string name) => new()
    {
        id = id,
        mnemonic = id.ToUpperInvariant(),
        name = name,
        quiz = new QD_Topics
        {
            topic = [.. Enumerable.Range(0, 3).Select(t => new QD_Topic
            {
                heading = name + " " + (t + 1),
                round = [new Round { questionGroup = [.. Enumerable.Range(0, 10).Select(q => new QuestionGroup { question = [new QD_Question { uniqueID = (uint)(id.Length * 1000 + t * 100 + q), question = "Question " + q }] })] }],
            })],
        },
    };
}
