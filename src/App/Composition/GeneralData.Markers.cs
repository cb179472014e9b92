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

    /// <summary>Writes the course variant's name into every marked text below the current app type and on the screens of the root canvas.</summary>
    public static void SetVariantNames(string text)
    {
        if (app is null) return;
        var markers = app.Object.GetComponentsInChildren<VariantName>(includeInactive: true)
            .Concat(Of(AppHost.Current)?.rootCanvas?.Object.GetBuiltComponentsInChildren<VariantName>() ?? []);
        foreach (var marker in markers)
            if (marker.Text is { } label) label.Text = text;
    }
}
