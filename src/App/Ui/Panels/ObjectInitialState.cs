using App.Core.Utilities;
using Engine.Scenes;

namespace App.Ui.Panels;

/// <summary>Puts fixed sets of objects on and off once, when its object is first shown.</summary>
public class ObjectInitialState : Component
{
    public SceneObject?[] forceOn = [];
    public SceneObject?[] forceOff = [];

    protected override void OnCreate()
    {
        Apply(forceOn, true, this);
        Apply(forceOff, false, this);
    }

    /// <summary>Switches each object of a list; an empty slot is logged with the owner's name and the others are still switched.</summary>
    public static void Apply(IEnumerable<SceneObject?> objects, bool on, Component owner)
    {
        foreach (var o in objects)
        {
            if (o is null) Debug.LogWarning("ObjectInitialState missing: " + owner.Name, owner);
            else o.SetActive(on);
        }
    }
}
