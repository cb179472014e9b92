using System.Collections;
using App.Core;
using App.Ui.Flow;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using Engine.World;

namespace App.Hub.Room;

/// <summary>
/// One object of the hub's room: it stands for a course (by mnemonic), glows or shows its outline
/// while the pointer is over it, runs its press event (a launch or a camera move) unless locked,
/// and carries its label and stars.
/// </summary>
public class SelectableObject : Component
{
    public string mnemonic = "";

    /// <summary>The label that shows the course's name.</summary>
    public TextGraphic? text;

    /// <summary>The interface element that carries the name and the stars over the object, and takes the keyboard's focus for it.</summary>
    public SceneObject? label;

    /// <summary>The point of the object, in its own space, that its label sits over.</summary>
    public System.Numerics.Vector3 labelAnchor;

    /// <summary>What a press does.</summary>
    public SceneEvent onMouseDown = new();

    public MeshRenderer? meshRenderer;

    /// <summary>The part painted in the course's colour once the object stands for a course.</summary>
    public MeshRenderer? accent;
    public Color emmissionColor = Color.White;
    public bool locked;
    public SceneObject? lockObject;

    /// <summary>[0] the cover shown during a launch without the tablet; [1] the camera's target entering a course; [2] its target on return.</summary>
    public List<SceneObject> launchObjects = [];

    public List<SceneObject> stars = [];
    public List<MeshOutline> outlines = [];

    /// <summary>How long the cover of a launch without the tablet stays before the course starts or the hub shows.</summary>
    public const float CoverSeconds = 1.0f;

    protected override void OnCreate()
    {
        meshRenderer = Object.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        foreach (var star in stars) star.SetActive(false);
        if (outlines.Count == 0) outlines = Object.GetComponentsInChildren<MeshOutline>(includeInactive: true);
        Outlines(false);
    }

    /// <summary>Switches every outline on or off; false when there is none.</summary>
    public bool Outlines(bool enable)
    {
        foreach (var outline in outlines) outline.Enabled = enable;
        return outlines.Count > 0;
    }

    public void OnMouseDown()
    {
        if (!locked) onMouseDown.Invoke();
    }

    /// <summary>Every frame the pointer (or the keyboard's focus) is on the object.</summary>
    public void OnMouseOver()
    {
        if (locked) return;
        if (!Outlines(true) && meshRenderer is not null) meshRenderer.Emission = emmissionColor;
    }

    public void OnMouseExit()
    {
        if (!Outlines(false) && meshRenderer is not null) meshRenderer.Emission = Color.Black;
    }

    public void SetColor(Color color)
    {
        Outlines(false);
        if (meshRenderer is not null) meshRenderer.Color = color;
    }

    public void Stars(int n)
    {
        for (int i = 0; i < stars.Count; i++) stars[i].SetActive(i < n);
    }

    /// <summary>Launches the course through the tablet: the hub calls the tablet hook.</summary>
    public void LaunchCourse()
    {
        if (!Object.ActiveInHierarchy || Card() is not { } card || HUB_Main.Of(Host) is not { } hub) return;
        hub.OnClickLaunchButtonDelegate(card, hub.LaunchFromAnim);
    }

    /// <summary>Launches the course behind a cover, with the camera jumping in and back.</summary>
    public void LaunchCourseNoTablet()
    {
        if (!Object.ActiveInHierarchy || Card() is not { } card) return;
        HUB_Main.Of(Host)?.OnClickLaunchButtonDelegate(card, LaunchWithCamera);
    }

    /// <summary>
    /// Covers the room for a moment, then the camera jumps and the course starts (or the hub shows).
    /// It runs on the canvas manager, which stays on: on return the hub, and this object, are still hidden.
    /// </summary>
    public void LaunchWithCamera(bool enter) => Runner.StartRoutine(CoverAndJump(enter));

    private Component Runner => CanvasManager.Of(Host) is { IsActiveAndEnabled: true } manager ? manager : this;

    private IEnumerator CoverAndJump(bool enter)
    {
        if (launchObjects.Count > 0)
        {
            GeneralData.Open(launchObjects[0]);
            yield return Wait.Seconds(CoverSeconds);
        }
        if (enter)
        {
            if (launchObjects.Count > 1) Runner.StartRoutine(CanvasManager.CameraLerp<object?>(launchObjects[1].Transform, null, null, 0));
            HUB_Main.Of(Host)?.Launch();
        }
        else
        {
            if (launchObjects.Count > 2) Runner.StartRoutine(CanvasManager.CameraLerp<object?>(launchObjects[2].Transform, null, null, 0));
            HUB_Main.Of(Host)?.ToHub();
        }
        if (launchObjects.Count > 0) GeneralData.Close(launchObjects[0]);
    }

    public void ShowCertificates(SceneObject target) => MoveCamera(target);

    public void ChangeCamera(SceneObject target) => MoveCamera(target);

    public void ChangeCameraNoButton(SceneObject target) => MoveCamera(target);

    /// <summary>A move of its own, which leaves the room's viewpoints as they are.</summary>
    private void MoveCamera(SceneObject target) => StartRoutine(CanvasManager.CameraLerp<object?>(target.Transform, null, null, SelectableObjects.LerpSeconds));

    /// <summary>
    /// The card entry of this object's course. The hub's own entries are asked, not the registrations:
    /// a stored copy of the course list read back holds registrations no card was made from.
    /// </summary>
    private HUB_PanelData? Card() => string.IsNullOrEmpty(mnemonic) ? null : HUB_Main.sortedList.Find(e => e.mnemonic == mnemonic && e.feedback is not null);
}
