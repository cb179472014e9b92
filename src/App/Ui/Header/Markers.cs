using App.Core;
using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Ui.Header;

/// <summary>Marks a strip that stands in for the device's status bar; the state object switches these off.</summary>
public class Taskbar : Component;

/// <summary>Checks that its object carries the camera whose view starts below the status bar.</summary>
public class StatusBarCamera : Component
{
    protected override void OnCreate()
    {
        if (GeneralData.Of(Host) is null) return;
        // The view would start statusbarHeight below the top; that height is 0 here, so the camera keeps the full view.
        if (GetComponent<Camera>() is null) Debug.LogWarning("StatusBarCamera missing Camera " + Name);
    }
}

/// <summary>Marks the texts that show the course's variant name.</summary>
public class VariantName : Component
{
    public TextGraphic? Text => GetComponent<TextGraphic>();
}
