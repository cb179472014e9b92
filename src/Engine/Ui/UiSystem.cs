using Engine.Backend;
using Engine.Hosting;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace Engine.Ui;

/// <summary>
/// The interface's turn in each frame: it fits the canvases to the screen and brings dirty
/// layouts up to date in the layout step, then draws every canvas in the draw step. One per host,
/// found through <see cref="Find"/>.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly UiDrawPass drawPass;

    private UiSystem(EngineHost host, IRenderer renderer, FontLibrary fonts)
    {
        Host = host;
        Renderer = renderer;
        Fonts = fonts;
        Rebuilder = new LayoutRebuilder();
        drawPass = new UiDrawPass(renderer);
    }

    /// <summary>Adds the interface to a host: registered as its service and as a frame system.</summary>
    public static UiSystem Install(EngineHost host, IRenderer renderer, FontLibrary? fonts = null)
    {
        var ui = new UiSystem(host, renderer, fonts ?? FontLibrary.System);
        host.Services.Add(ui);
        host.AddSystem(ui);
        return ui;
    }

    public static UiSystem? Find(EngineHost host) => host.Services.Find<UiSystem>();

    public EngineHost Host { get; }
    public IRenderer Renderer { get; }
    public LayoutRebuilder Rebuilder { get; }

    /// <summary>The faces texts are measured and drawn with.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Named sprite sheets for inline pictures in rich text.</summary>
    public SpriteSheets SpriteSheets { get; } = new();

    public List<Camera> Cameras { get; } = [];

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras)
                if (c.Object.Tag == Camera.MainCameraTag) return c;
            return null;
        }
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Raised once per frame just before the canvases are drawn.</summary>
    public event Action? BeforeRender;

    /// <summary>Raised once per frame just after the canvases were drawn.</summary>
    public event Action? AfterRender;

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortOrder > canvas.SortOrder) i--;
        canvases.Insert(i, canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    void IFrameSystem.Layout(EngineHost host)
    {
        for (int i = 0; i < canvases.Count; i++) canvases[i].FitToScreen(host.Window.Width, host.Window.Height);
        Rebuilder.RunPending();
    }

    void IFrameSystem.Draw(EngineHost host)
    {
        BeforeRender?.Invoke();
        Renderer.BeginFrame(host.Window.Width, host.Window.Height);
        for (int i = 0; i < canvases.Count; i++) drawPass.Draw(canvases[i], host.Time);
        Renderer.SetScissor(null);
        AfterRender?.Invoke();
    }
}
