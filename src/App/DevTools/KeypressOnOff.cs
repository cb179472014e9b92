using Engine.Input;
using Engine.Scenes;

namespace App.DevTools;

/// <summary>A developer's keyboard switch: while both Shift keys are held, each listed key shows its object when hidden and hides it when shown.</summary>
public sealed class KeypressOnOff : Component
{
    public sealed class keyPressOnOffItem
    {
        public Key key;
        public SceneObject? itemToEnable;
    }

    public List<keyPressOnOffItem> keyActions = [];

    protected override void OnUpdate()
    {
        if (Host.Services.Find<InputSystem>() is not { BothShifts: true } input) return;
        foreach (var item in keyActions)
            if (item.itemToEnable is { } target && input.GetKeyDown(item.key)) target.SetActive(!target.ActiveSelf);
    }
}
