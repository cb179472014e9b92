using App.Ui.Panels;
using Engine.Scenes;

namespace App.Downloads;

/// <summary>The video update screen: where a signed-in student goes next.</summary>
public class UpdateVideos : PlaceholderPanel
{
    public SceneObject? AlreadyLoggedInPanel;
}
