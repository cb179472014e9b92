using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>The tag of screens that start switched off.</summary>
internal static class PanelTag
{
    public const string Panel = "panel";

    /// <summary>Switches off every active object tagged as a screen at or below <paramref name="root"/>.</summary>
    public static void SwitchOffPanels(SceneObject root)
    {
        foreach (var o in root.SelfAndDescendants().ToArray())
            if (o.Tag == Panel && o.ActiveSelf) o.SetActive(false);
    }
}
