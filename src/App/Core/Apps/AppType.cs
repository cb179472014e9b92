using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui;

namespace App.Core.Apps;

/// <summary>
/// The scene root of one app kind, on an object named after its <see cref="APPTYPE"/> member:
/// the screens in which the kinds differ, with per-course overrides.
/// </summary>
public partial class AppType : Component
{
    /// <summary>Screens of one course that replace the root's own.</summary>
    public class Course
    {
        public string? courseMnemomic;
        public SceneObject? loginPanel;
        public SceneObject? loginPanel_WebGL;
        public ICourseEnd? panelFailed;

        /// <summary>The course's intro screen per round, index 0 to 2.</summary>
        public SceneObject?[]? roundIntros;
    }

    public APPTYPE appType;
    public ICourseHome? continueWelcome;

    /// <summary>The screen shown once the student is signed in.</summary>
    public SceneObject? loginPanel;

    public SceneObject? loginPanel_WebGL;

    /// <summary>The screen shown when a course ends.</summary>
    public ICourseEnd? panelFailed;

    public SceneObject? documentPanel;

    /// <summary>The document library of nudge apps, which their home screen opens.</summary>
    public IDocumentLibrary? documentLibrary;

    /// <summary>The kind's reference resolution and match settings, copied into the root canvas's scaler.</summary>
    public CanvasScaler? canvasScaler;

    /// <summary>The kind's camera, made the root canvas's camera unless the client set-up keeps a scene camera.</summary>
    public Camera? canvasCamera;

    public List<Course>? courses = [];

    protected override void OnCreate() => Reset(false);

    /// <summary>Switches off every active screen of the root.</summary>
    public void Reset(bool resetBackground) => PanelTag.SwitchOffPanels(Object);

    public SceneObject? LoginPanel() => CourseOverride()?.loginPanel ?? loginPanel;

    public SceneObject? LoginPanelWebGL() => CourseOverride()?.loginPanel_WebGL ?? loginPanel_WebGL;

    public ICourseEnd? PanelFailed() => CourseOverride()?.panelFailed ?? panelFailed;

    /// <summary>The running course's intro screen for a round, or none when the course has no overrides.</summary>
    public SceneObject? RoundIntro(int round)
    {
        var mnemonic = GeneralData.CourseMnemonic;
        var entry = CourseOverride();
        if (entry is null)
        {
            Debug.LogError("No roundIntro for this course: " + mnemonic);
            return null;
        }
        if (entry.roundIntros is not { } intros || round < 0 || round >= intros.Length)
        {
            Debug.LogError($"No roundIntro for round {round} of this course: {mnemonic}");
            return null;
        }
        return intros[round];
    }

    /// <summary>The first override entry of the running course; later entries of the same course are never read.</summary>
    private Course? CourseOverride()
    {
        var mnemonic = GeneralData.CourseMnemonic;
        return courses?.FirstOrDefault(c => c?.courseMnemomic == mnemonic);
    }
}
