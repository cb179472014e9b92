using System.Numerics;
using App.Core;
using App.Core.CourseList;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using Engine.World;

namespace App.Hub.Room;

/// <summary>
/// The hub's room: one object per course, unlocked one after another as the student's total score
/// across the courses grows, with the level bar towards the next unlock and a celebration of each,
/// the pointer's and the keyboard's highlight and press, and the camera's viewpoints with a back
/// button that retraces them.
/// </summary>
public partial class SelectableObjects : Component
{
    public static SelectableObjects? Of(EngineHost host) => HostInstances.Of(host).Find<SelectableObjects>();

    /// <summary>How long a camera move between viewpoints takes.</summary>
    public const float LerpSeconds = 1.0f;

    /// <summary>A viewpoint left behind: where the camera was, and the target it moved to from there.</summary>
    public sealed class CameraTransform
    {
        public Vector3 position;

        /// <summary>The camera's Euler angles in degrees, as the camera moves lerp them.</summary>
        public Vector3 rotation;

        public SceneObject? transform;

        /// <summary>Whether the back button is offered while at that target.</summary>
        public bool useButton = true;
    }

    /// <summary>The level bar and the level-up panel.</summary>
    public sealed class LevelUp
    {
        public SceneObject? levelUp;
        public TextGraphic? level;
        public TextGraphic[] lowerScores = [], upperScores = [];
        public Image? fill;

        /// <summary>Points a second the bar climbs by during a celebration.</summary>
        public float fillSpeed = 20;

        /// <summary>The score the bar shows now.</summary>
        public float previousScore;

        public int score;
        public int minScore, maxScore, levelNumber;
    }

    /// <summary>One course object of the room, in unlock order.</summary>
    public sealed class Unlock
    {
        public SelectableObject? selectableObject;
        public SceneObject? certificate;
        public int unlockScore;
        public HUB_CourseWrapper? courseData;
        public Display? display;

        /// <summary>A celebration waiting or under way.</summary>
        public sealed class Display
        {
            public enum State { initialise = 0, update = 1 }

            public Unlock? unlock;
            public State state;

            /// <summary>The game time when it started.</summary>
            public float time;
        }
    }

    public SceneObject? backButton, certificateBlocker;

    /// <summary>A spare target for the moves back to a viewpoint.</summary>
    public SceneObject? gameTransform;

    /// <summary>The viewpoints left behind; the last is the top.</summary>
    public List<CameraTransform> cameraTransforms = [];

    /// <summary>The total score of the last unlock pass; the largest value means no pass has run yet.</summary>
    public int totalScore = int.MaxValue;

    public int maxScore = 20000;
    public LevelUp levelUp = new();
    public List<Unlock> courses = [];
    public HUB_CourseWrapper[]? player_registrations;

    /// <summary>The next celebration to end also opens the hub's explainer on its unlock page.</summary>
    public bool showUnlocked;

    public List<Unlock.Display> unlockDisplays = [];

    /// <summary>Where the room is shown: the camera, the picking and the labels' places.</summary>
    public WorldView? view;

    protected override void OnCreate()
    {
        HostInstances.Of(Host).Set(this);
        certificateBlocker?.SetActive(false);
        backButton?.SetActive(false);
        GeneralData.Close(levelUp.levelUp, true);
    }

    /// <summary>
    /// While the room shows, its camera is the one the camera moves fly. Shown before its first pass
    /// (a start signed in, a sign-in), it takes the kept course list at once, rather than standing all
    /// locked until the hub's cards are built.
    /// </summary>
    protected override void OnEnable()
    {
        if (GeneralData.Of(Host)?.rootCanvas is { } canvas && view?.Camera is { } camera) canvas.WorldCamera = camera;
        if (player_registrations is null && HUB_Main.sortedList.Count == 0 && GeneralData.HubCourseData?.player_registrations is { Length: > 0 } registrations)
        {
            AssignPlaces(registrations);
            UnlockCourses(registrations);
        }
    }

    protected override void OnDestroy()
    {
        HostInstances.Of(Host).Clear(this);
    }

    protected override void OnUpdate()
    {
        Celebrate();
        PointerStep();
        PlaceLabels();
    }
}
