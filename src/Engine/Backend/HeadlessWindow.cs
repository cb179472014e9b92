namespace Engine.Backend;

/// <summary>A window that is never shown: tests set its size, focus and close button.</summary>
public sealed class HeadlessWindow : IWindowBackend
{
    private bool closeClicked;

    public HeadlessWindow(int width = 1080, int height = 1920)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }
    public int Height { get; set; }
    public bool IsFocused { get; set; } = true;
    public bool IsMinimized { get; set; }
    public bool IsFullScreen { get; set; }
    public bool KeepScreenAwake { get; set; }
    public bool CloseRequested { get; private set; }
    public string GraphicsDeviceName => "";

    /// <summary>Acts as a click on the window's close button in the next frame.</summary>
    public void ClickClose() => closeClicked = true;

    public void PollEvents()
    {
        CloseRequested = closeClicked;
        closeClicked = false;
    }

    public void BeginDraw() { }
    public void EndDraw() { }
    public void Dispose() { }
}
