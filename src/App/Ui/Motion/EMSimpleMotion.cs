/*
 * Plays one set of motion settings forwards or backwards on request by name. A request travels as
 * a message to the object, and OnMessage accepts it only when the name matches and the state
 * allows it: play from Closed, rewind from Open. Play then launches the parts, whose start and end
 * reports move the state on and fire the events.
 */
using Engine.Scenes;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Ui.Motion;

/// <summary>
/// A one-shot motion: playing moves the element from where it is to the pose of its settings,
/// rewinding moves it back to its rest pose. Played, rewound and reset by name through a message to its object.
/// </summary>
public sealed class EMSimpleMotion : EMBaseMotion
{
    public const string PlayByNameMessage = "PlayMotionByName";
    public const string RewindByNameMessage = "RewindMotionByName";
    public const string ResetByNameMessage = "ResetMotionByName";

    /// <summary>Each is invoked with <see cref="EMBaseMotion.motionName"/>.</summary>
    public readonly SceneEvent<string> onPlayStart = new(), onPlayEnd = new(), onRewindStart = new(), onRewindEnd = new();

    public EMMotionProperties simpleProp = new(MotionType.OneShot);

    private bool rewinding;

    protected override void OnFirstFrame()
    {
        if (cachedCanvasScaler is null) SetupScaler();
        motionState = MotionState.Closed;
    }

    public void PlayMotion(string name) => Object.SendMessage(PlayByNameMessage, name);

    public void RewindMotion(string name) => Object.SendMessage(RewindByNameMessage, name);

    public void Reset(string name) => Object.SendMessage(ResetByNameMessage, name);

    protected override void OnMessage(string name, object? argument)
    {
        base.OnMessage(name, argument);
        if (argument is not string target || target != _motionName || target.Length == 0) return;
        switch (name)
        {
            case PlayByNameMessage when motionState == MotionState.Closed: Play(rewind: false); break;
            case RewindByNameMessage when motionState == MotionState.Open: Play(rewind: true); break;
            // Only the state changes, so a play is accepted again from wherever the element
            // stands.
            case ResetByNameMessage: motionState = MotionState.Closed; break;
        }
    }

    private void Play(bool rewind)
    {
        // Set before the launch because a tween without delay sends its start message while it is
        // being created, and the handlers read this flag.
        rewinding = rewind;
        Launch(simpleProp, useCurrentState: true, reverse: rewind);
    }

    protected override void On_StartMotion(string id)
    {
        var moving = rewinding ? MotionState.Closing : MotionState.Opening;
        // Parts start separately; the first changes the state, so later ones stop here and the
        // start event fires once.
        if (motionState == moving) return;
        motionState = moving;
        (rewinding ? onRewindStart : onPlayStart).Invoke(motionName);
    }

    protected override void On_EndMotion(string id)
    {
        currentPropertiesCounter++;
        // With three parts counted, the first two ends return here and the third settles the state
        // before the event fires.
        if (currentPropertiesCounter < propertiesCounter) return;
        motionState = rewinding ? MotionState.Closed : MotionState.Open;
        (rewinding ? onRewindEnd : onPlayEnd).Invoke(motionName);
    }
}
