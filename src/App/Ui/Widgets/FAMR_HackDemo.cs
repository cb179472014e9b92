using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Widgets;

/// <summary>
/// A walk through pictures by presses: each press shows the next picture, the hotspot marks where to
/// press first, and the press after the last picture leaves the panel.
/// </summary>
public class FAMR_HackDemo : Component
{
    public PlaceholderPanel? parentPanel;
    public Image? screenImage;

    /// <summary>At least one picture.</summary>
    public List<Sprite> images = [];

    public SceneObject? hotspot;
    public int stage;

    protected override void OnFirstFrame() => parentPanel = Object.GetComponentInParent<PlaceholderPanel>(includeInactive: true);

    protected override void OnEnable()
    {
        stage = 0;
        if (screenImage is not null && images.Count > 0) screenImage.Sprite = images[0];
        hotspot?.SetActive(true);
    }

    /// <summary>Bound to the control over the picture.</summary>
    public void OnScreenPressed()
    {
        stage++;
        hotspot?.SetActive(false);
        if (stage < images.Count)
        {
            if (screenImage is not null) screenImage.Sprite = images[stage];
        }
        else parentPanel?.PanelButtonPressed();
    }
}
