using App.Ui.Motion;
using Engine.Scenes;

namespace SceneViewer.Motions;

/// <summary>Plays its one-shot motion whenever it rests closed and rewinds it whenever it rests open, so it runs by itself.</summary>
public sealed class PlayAndRewind : Component
{
    protected override void OnUpdate()
    {
        var motion = GetComponent<EMSimpleMotion>()!;
        if (motion.motionState == EMBaseMotion.MotionState.Closed) motion.PlayMotion(motion.motionName);
        else if (motion.motionState == EMBaseMotion.MotionState.Open) motion.RewindMotion(motion.motionName);
    }
}
