using App.Ui.Header;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The strips that stand in for the device's status bar are not shown.</summary>
    public void Statusbar()
    {
        if (rootCanvas is null) return;
        foreach (var bar in rootCanvas.Object.GetComponentsInChildren<Taskbar>(includeInactive: true)) bar.Object.SetActive(false);
    }

    /// <summary>Writes the course variant's name into every marked text below the current app type.</summary>
    public static void SetVariantNames(string text)
    {
        if (app is null) return;
        foreach (var marker in app.Object.GetComponentsInChildren<VariantName>(includeInactive: true))
            if (marker.Text is { } label) label.Text = text;
    }
}
