using App.Core.Apps;
using Engine.Hosting;
using AppTypeRoot = App.Core.Apps.AppType;

namespace App.Core;

/// <summary>
/// What one host's scenes hold beside their components: the course in use and its app roots, the running
/// motions, the headers on show, the counters; one per host, in its services, so that nothing of a scene
/// lives in a static. Each subsystem declares its part in a partial file in its own folder; the names the
/// rest of the app uses are static members that reach into it.
/// </summary>
public sealed partial class HostState
{
    /// <summary>The state of a host, made on first use.</summary>
    public static HostState Of(EngineHost host)
    {
        if (host.Services.Find<HostState>() is { } state) return state;
        state = new HostState();
        host.Services.Add(state);
        return state;
    }

    /// <summary>The state of the host the app runs on, for the static members that reach into it.</summary>
    public static HostState Current => Of(AppHost.Current);

    /// <summary>The loader of the running course.</summary>
    public CourseDataLoader? courseDataLoader;

    /// <summary>Every app type root of the scene.</summary>
    public List<AppTypeRoot> apps = [];

    /// <summary>The current app type root.</summary>
    public AppTypeRoot? app;

    /// <summary>The current local time, refreshed every frame.</summary>
    public DateTime DateTimeNow = GeneralData.SystemNow();

    /// <summary>The place in the balanced two-way sequence; below zero until its start is drawn.</summary>
    public int arrayEntry = -1;
}
