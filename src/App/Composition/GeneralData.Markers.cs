using App.Ui.Header;
using Engine.Scenes;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The strips that stand in for the device's status bar are not shown.</summary>
    public static void Statusbar(SceneObject root)
    {
        foreach (var bar in root.GetBuiltComponentsInChildren<Taskbar>()) bar.Object.SetActive(false);
    }

    /// <summary>Writes the course variant's name into every marked text below the current app type.</summary>
    public static void SetVariantNames(string text)
    {
        if (app is null) return;
        foreach (var marker in app.Object.GetComponentsInChildren<VariantName>(includeInactive: true))
            if (marker.Text is { } label) label.Text = text;
    }
}
