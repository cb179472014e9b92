namespace Engine.Hosting;

/// <summary>
/// A part of the engine that takes a turn in every frame: input reads the devices, the interface
/// lays out and draws. Systems run in the order they were added.
/// </summary>
public interface IFrameSystem
{
    /// <summary>After the clock, before any handler: read input.</summary>
    void BeginFrame(EngineHost host) { }

    /// <summary>After the late handlers: bring layout up to date.</summary>
    void Layout(EngineHost host) { }

    /// <summary>Between the window's begin and end of drawing.</summary>
    void Draw(EngineHost host) { }

    /// <summary>Last in the frame, after destroys and scene loads: whatever the frame changed is final.</summary>
    void EndFrame(EngineHost host) { }
}
