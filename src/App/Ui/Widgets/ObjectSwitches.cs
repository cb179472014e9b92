using App.Core.Utilities;
using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>Switches an object on at its own first frame.</summary>
public class EnableObject : Component
{
    public SceneObject? ObjectToEnable;

    protected override void OnFirstFrame() => ObjectToEnable?.SetActive(true);
}

/// <summary>Switches an object on or off each time its own object is enabled.</summary>
public class turnOnOffObject : Component
{
    public SceneObject? objectToTurnOnOff;
    public bool turnOn;

    protected override void OnEnable() => objectToTurnOnOff?.SetActive(turnOn);
}

/// <summary>Writes a log line each time its object is enabled: a trap for finding what switches a screen on.</summary>
public class TrapOnEnable : Component
{
    protected override void OnEnable() => Debug.Log("TrapOnEnable: " + Name + " enabled");
}
