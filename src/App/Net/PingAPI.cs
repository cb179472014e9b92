using Engine.Scenes;

namespace App.Net;

/// <summary>The reachability pinger. The state object adds one at its first frame when the scene has none; its pings come with the server subsystem.</summary>
public class PingAPI : Component;
