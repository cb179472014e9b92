using Engine.Animation;
using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>Switches an animated object off when its clip player leaves the clip this is attached to.</summary>
public class AnimationBehaviour : Component
{
    /// <summary>The clip whose end, or interruption, puts the object away.</summary>
    public string state = "";

    private ClipPlayer? player;

    protected override void OnEnable()
    {
        player = Object.GetComponent<ClipPlayer>();
        if (player is not null) player.StateLeft += Left;
    }

    protected override void OnDisable()
    {
        if (player is not null) player.StateLeft -= Left;
    }

    private void Left(string clip)
    {
        if (clip == state) player?.Object.SetActive(false);
    }
}
