using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Minigames.CustomerCheck;

/// <summary>
/// One element of the demonstration: a caption alone, then the question flashing, then the answer,
/// then the decision on a check tab, which it marks as a student would; each step lasts
/// <see cref="time"/> seconds.
/// </summary>
public class Tutorial : Component
{
    public enum DisplayState { start = 0, showQuestion = 1, showAnswer = 2, showDecision = 3 }

    /// <summary>One caption per step.</summary>
    public List<SceneObject> texts = [];

    public SceneObject? question, answer, decision;
    public float time = 2;

    /// <summary>The decision marks its tab good, else bad.</summary>
    public bool good = true;

    public SceneObject? questionHighlight, answerHighlight, decisionHighlight, highlight;

    /// <summary>One overlay per step; entries may be unset.</summary>
    public SceneObject?[] overlays = new SceneObject?[4];

    public float timer;
    public DisplayState state;
    public Color originalTextColor, originalImageColor;
    public SceneObject? currentObj;

    protected override void OnCreate()
    {
        foreach (var caption in texts) caption.SetActive(false);
        questionHighlight?.SetActive(false);
        answerHighlight?.SetActive(false);
        Object.SetActive(false);
    }

    // Each showing plays the element from its start, so a second demonstration in one run plays it whole.
    protected override void OnEnable() => (state, timer) = (DisplayState.start, 0);

    protected override void OnUpdate()
    {
        float dt = (float)Time.DeltaTime;
        switch (state)
        {
            case DisplayState.start:
                if (!Caption(0).ActiveSelf)
                {
                    Caption(0).SetActive(true);
                    if (overlays[0] is { } overlay) Behind(overlay);
                }
                timer += dt;
                if (timer < time) return;
                (timer, state) = (0, DisplayState.showQuestion);
                Caption(0).SetActive(false);
                break;
            case DisplayState.showQuestion:
                StartStep(1, questionHighlight);
                DoFlash(question);
                timer += dt;
                if (timer < time) return;
                DoFlash(question, true);
                (timer, state) = (0, DisplayState.showAnswer);
                Caption(1).SetActive(false);
                break;
            case DisplayState.showAnswer:
                if (Step(answer, 2, answerHighlight, dt)) return;
                (timer, state) = (0, DisplayState.showDecision);
                break;
            default:
                if (Step(decision, 3, decisionHighlight, dt)) return;
                SetButton();
                DoFlash(decision, true);
                Object.GetComponentInParent<MinigameTutorial>(includeInactive: true)?.NextElement();
                Object.SetActive(false);
                timer = 0;
                Caption(3).SetActive(false);
                break;
        }
    }

    /// <summary>A step on one object: true while it lasts; at its end the flash is undone and its caption goes. An unset object ends it at once.</summary>
    private bool Step(SceneObject? go, int caption, SceneObject? stepHighlight, float dt)
    {
        if (go is not null)
        {
            StartStep(caption, stepHighlight);
            DoFlash(go);
            timer += dt;
            if (timer < time) return true;
        }
        DoFlash(go, true);
        Caption(caption).SetActive(false);
        return false;
    }

    private SceneObject Caption(int step) => step < texts.Count ? texts[step] : Object;

    /// <summary>A step's first frame: its caption shows and its highlight is the one in use.</summary>
    private void StartStep(int caption, SceneObject? stepHighlight)
    {
        if (Caption(caption).ActiveSelf) return;
        highlight = stepHighlight;
        Caption(caption).SetActive(true);
    }

    private void Behind(SceneObject overlay)
    {
        overlay.SetActive(true);
        overlay.SetParent(Object, keepWorldPose: true);
        overlay.SetSiblingIndex(0);
    }

    public void DoFlash(SceneObject? go) => DoFlash(go, false);

    /// <summary>One frame of the flash of an object: a check tab's mark blinks on and off, a button dims, anything else blinks; a text turns red in the off half.</summary>
    public void DoFlash(SceneObject? go, bool forceOn)
    {
        if (go is null) return;
        var image = go.GetComponentInChildren<Image>(includeInactive: true);
        var text = go.GetComponentInChildren<TextGraphic>(includeInactive: true) ?? go.Parent?.GetComponent<TextGraphic>();
        if (timer == 0)
        {
            currentObj = go;
            if (text is not null) originalTextColor = text.Color;
            if (image is not null) originalImageColor = image.Color;
            if (highlight is not null) Cover(highlight, go);
            if ((int)state >= 1 && overlays[(int)state - 1] is { } previous) previous.SetActive(false);
            if (overlays[(int)state] is { } overlay && !forceOn)
            {
                Behind(overlay);
                overlay.Transform.WorldPosition = go.Transform.WorldPosition;
            }
        }
        var tab = image?.Object.GetComponentInParent<Minigame_AML_TabHandler>(includeInactive: true);
        bool onTab = tab is not null && state != DisplayState.showAnswer;
        bool inButton = image?.Object.GetComponentInParent<Button>(includeInactive: true) is not null;
        if ((timer * 2) % 1 < 0.5f && !forceOn)
        {
            if (onTab) Mark(tab!, false);
            else if (image is not null && inButton) image.Color = originalImageColor * new Color(0.8f, 0.8f, 0.8f);
            else image?.Object.SetActive(false);
            if (text is not null && (image is null || !inButton)) text.Color = Color.Red;
            return;
        }
        if (onTab) Mark(tab!, true);
        else if (image is not null)
        {
            image.Object.SetActive(true);
            image.Color = originalImageColor;
        }
        if (text is not null) text.Color = originalTextColor;
        if (forceOn) highlight?.SetActive(false);
    }

    /// <summary>Marks the decision's tab the way the element shows.</summary>
    public void SetButton()
    {
        DoFlash(currentObj, true);
        if (decision?.GetComponentInParent<Minigame_AML_TabHandler>(includeInactive: true) is { } tab) Mark(tab, true);
    }

    /// <summary>Takes off the mark <see cref="SetButton"/> left, with the tab's own button.</summary>
    public void ClearButton()
    {
        if (decision?.GetComponentInParent<Minigame_AML_TabHandler>(includeInactive: true) is not { } tab) return;
        if (good) tab.OnClickedToggleGood();
        else tab.OnClickedToggle();
    }

    private void Mark(Minigame_AML_TabHandler tab, bool on)
    {
        if (good) tab.OnClickedGood(on);
        else tab.OnClickedBad(on);
    }

    /// <summary>The highlight frame goes over the object, a little larger.</summary>
    private static void Cover(SceneObject frame, SceneObject go)
    {
        frame.SetActive(true);
        var corners = go.Transform.GetWorldCorners();
        frame.Transform.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        frame.Transform.WorldPosition = (corners[0] + corners[2]) / 2;
        frame.Transform.SizeDelta = go.Transform.Rect.Size + new System.Numerics.Vector2(24, 24);
    }
}
