namespace Engine.Backend;

/// <summary>
/// The window as the engine needs it. The Raylib window implements it for people; a headless
/// window implements it for tests. Drawing, input and sound have seams of their own.
/// </summary>
public interface IWindowBackend : IDisposable
{
    int Width { get; }
    int Height { get; }
    bool IsFocused { get; }
    bool IsMinimized { get; }
    bool IsFullScreen { get; set; }

    /// <summary>While set the screen neither blanks nor locks for want of input (a video is playing).</summary>
    bool KeepScreenAwake { get => false; set { } }

    /// <summary>True in the frame in which the person asked the window to close (its close button).</summary>
    bool CloseRequested { get; }

    /// <summary>The name of the graphics device, or "" without one.</summary>
    string GraphicsDeviceName { get; }

    /// <summary>Reads the window's events; called first in every frame.</summary>
    void PollEvents();

    void BeginDraw();

    /// <summary>Shows the frame and waits for the next one at the target frame rate.</summary>
    void EndDraw();
}
