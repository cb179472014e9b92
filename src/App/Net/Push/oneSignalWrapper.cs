using Engine.Scenes;

namespace App.Net.Push;

/// <summary>The hook of a second push service; the app does not use one, so it does nothing.</summary>
public class oneSignalWrapper : Component
{
    /// <summary>The service's application id, a UUID.</summary>
    public string oneSignalKey = "";

    /// <summary>The sender id, 12 decimal digits.</summary>
    public string googleSenderID = "";

    public void GetCurrentStatus() { }

    public bool HaveAskedForPermision() => false;
}
