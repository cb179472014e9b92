using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Tests.Ui;

/// <summary>Journals its object's enables and disables, with a look at some state when it happens.</summary>
public sealed class EnableProbe : Component
{
    public List<string> Journal = [];
    public Func<string> Look = () => "";

    protected override void OnEnable() => Journal.Add($"enable {Name}{Look()}");

    protected override void OnDisable() => Journal.Add($"disable {Name}");
}

public static class PanelScene
{
    /// <summary>A panel object with a fade of <paramref name="seconds"/> each way on a child, and a button.</summary>
    public static SceneObject Panel(this MotionFixture f, string name, float seconds = 0.5f, bool active = true, int motions = 1)
    {
        var panel = new SceneObject(name, f.Canvas, active);
        panel.AddComponent<EnableProbe>(p => p.Journal = f.Journal);
        for (int i = 0; i < motions; i++)
            f.Motion($"{name}Motion{i}", panel, m =>
            {
                m.openProp.Alpha(0, seconds);
                m.closeProp.Alpha(0, seconds);
            });
        new SceneObject(name + "Button", panel).AddComponent<Button>();
        return panel;
    }

    public static EMOpenCloseMotion MotionOf(this SceneObject panel, int index = 0) =>
        panel.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)[index];

    public static bool ButtonsOn(this SceneObject panel) =>
        panel.GetComponentInChildren<Button>(includeInactive: true)!.Interactable;
}
