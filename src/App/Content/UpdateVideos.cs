using App.Ui;
using Engine.Scenes;

namespace App.Content;

/// <summary>The video update screen; so far only where a signed-in student goes next.</summary>
public class UpdateVideos : PlaceholderPanel
{
    public SceneObject? AlreadyLoggedInPanel;
}
