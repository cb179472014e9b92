using App.Core;
using App.DevTools.Editor;
using App.DevTools.Review;
using App.Net.Addresses;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// The course authors' review tools of a developer build over the app's root scene: the reviewer box
/// (infobox, with its reviewpopup) over the review screens (Round1Test), and the question editor
/// (QuestionEditor, its rows QuestionEditorTopic, QuestionEditorRound, QuestionEditorGroup and
/// QuestionEditorQuestion, and the QuestionPreview of each round with its QuestionEditorInputField
/// texts). With --ServerURL naming a running stand-in they fetch and send the demo student's course content.
/// </summary>
public static class ReviewToolScenes
{
    public const string Review = "QuestionReview";
    public const string Editor = "QuestionEditor";

    /// <summary>The stand-in's demo student, whose course the tools fetch and edit.</summary>
    public const string DemoPublicId = "demo-public-id-0001";

    public static void Register(SceneCatalog catalog)
    {
        catalog.Register(Review, scene => WithTool(scene, canvas => ReviewScreens.Build(canvas, Review).Object));
        catalog.Register(Editor, scene => WithTool(scene, canvas => QuestionEditorScreen.Build(canvas, Editor).Object));
    }

    /// <summary>The root scene with every screen switched off and the tool on top, shown at the first frame as the demo student.</summary>
    private static void WithTool(Scene scene, Func<SceneObject, SceneObject> build) => SharedDialogScenes.WithRoot(scene, dialogs =>
    {
        // The viewer is a developer's program: its host has the developer tools.
        scene.Host.Services.Add(new DeveloperBuild(true));
        var canvas = dialogs.Parent!;
        var tool = build(canvas);
        tool.SetActive(false);
        tool.SetSiblingIndex(dialogs.SiblingIndex);
        return () =>
        {
            foreach (var screen in canvas.Find("Screens")!.Children) screen.SetActive(false);
            if (AppHost.FindHttp() is not null)
            {
                // The viewer starts offline; a stand-in named on its command line is used for these tools.
                GeneralData.devVersion_NoInternet = false;
                APIHelpers.devVersion_NoInternet = false;
                GeneralData.Public_id = DemoPublicId;
            }
            tool.SetActive(true);
            // The editor hides itself when it is made, until something shows it.
            if (!tool.ActiveSelf) tool.SetActive(true);
        };
    });
}
