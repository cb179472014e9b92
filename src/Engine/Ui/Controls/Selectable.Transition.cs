namespace Engine.Ui.Controls;

public partial class Selectable
{
    private Color tintFrom = Color.White, tintTo = Color.White;
    private float tintElapsed, tintDuration;
    private SelectionState shownState;

    /// <summary>Shows the current state on the target graphic: a tint that fades, or a sprite.</summary>
    protected void ShowState(bool instant)
    {
        if (Object is null) return;
        var state = CurrentState;
        shownState = state;
        switch (Transition)
        {
            case Transition.ColorTint:
                StartTint(Colors.For(state) * new Color(Colors.ColorMultiplier, Colors.ColorMultiplier, Colors.ColorMultiplier, Colors.ColorMultiplier),
                    instant ? 0 : Colors.FadeDuration);
                break;
            case Transition.SpriteSwap:
                SwapSprite(state);
                break;
        }
    }

    partial void SwapSprite(SelectionState state);

    /// <summary>New tints, shown at once in the current state.</summary>
    public void SetColors(ColorBlock colors)
    {
        Colors = colors;
        ShowState(instant: true);
    }

    private void StartTint(Color target, float duration)
    {
        if (TargetGraphic is null) return;
        tintFrom = TargetGraphic.Tint;
        tintTo = target;
        tintElapsed = 0;
        tintDuration = duration;
        if (duration <= 0 || !IsActiveAndEnabled) TargetGraphic.Tint = target;
    }

    protected internal override void OnUpdate()
    {
        // A canvas group above may have allowed or stopped interaction since the state was last shown.
        if (CurrentState != shownState) ShowState(instant: false);
        if (TargetGraphic is null || tintElapsed >= tintDuration) return;
        tintElapsed += (float)Time.UnscaledDeltaTime;
        TargetGraphic.Tint = Color.Lerp(tintFrom, tintTo, tintDuration <= 0 ? 1 : tintElapsed / tintDuration);
    }
}
