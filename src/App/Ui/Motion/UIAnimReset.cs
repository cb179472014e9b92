using Engine.Scenes;

namespace App.Ui.Motion;

/// <summary>Opens its object's motion at the first frame, and replays the opening from the hidden pose at every later showing.</summary>
public class UIAnimReset : Component
{
    public EMOpenCloseMotion? emocm;

    protected override void OnFirstFrame()
    {
        emocm = Object.GetComponent<EMOpenCloseMotion>();
        emocm?.Open(false);
    }

    // Before the first frame there is no motion yet: the first showing is the first frame's.
    protected override void OnEnable() => emocm?.Open(true);
}
