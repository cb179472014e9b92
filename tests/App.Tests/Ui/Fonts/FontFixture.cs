using System.Numerics;
using App.Tests.Core;
using App.Ui.Fonts;
using Engine.Backend;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Tests.Ui.Fonts;

/// <summary>A headless host with the interface drawn to a recording renderer, a 1080 × 1920 canvas and the scene's font sizer.</summary>
public sealed class FontFixture : IDisposable
{
    private readonly Core.AppState state = new();
    public readonly HeadlessHost Host = new(window: new HeadlessWindow(1080, 1920));
    public readonly UiSystem Ui;

    public FontFixture(Action<SceneObject> build)
    {
        AppState.UseHost(Host);
        Ui = UiSystem.Install(Host, new RecordingRenderer());
        Host.Start("fonts", scene =>
        {
            new SceneObject("FontSizer", scene).AddComponent<FontSizer>();
            var canvas = new SceneObject("Canvas", scene);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>(c => (c.ReferenceResolution, c.MatchWidthOrHeight) = (new Vector2(1080, 1920), 1));
            build(canvas);
        });
    }

    public static SceneObject Group(SceneObject parent, string name)
    {
        var o = Stretch(parent, name);
        o.AddComponent<SizeFontGroup>();
        return o;
    }

    /// <summary>A one-line-high box holding a wrapped rich text marked with a size class.</summary>
    public static RichText Member(SceneObject group, string name, string text, int sizeClass = 1, float width = 400, bool active = true)
    {
        var o = Element(group, name, new Vector2(width, 60), active: active);
        var label = RichLabel(o, text, 36, Color.Black);
        o.AddComponent<SizeFont>(s => s.fontSize = sizeClass);
        return label;
    }

    /// <summary>A text outside any group that fits itself between a class's sizes: what a member would fit to on its own.</summary>
    public static RichText Twin(SceneObject parent, string name, string text, int sizeClass = 1, float width = 400)
    {
        var max = FontSizer.GetMaxSize(sizeClass);
        var label = RichLabel(Element(parent, name, new Vector2(width, 60)), text, max, Color.Black);
        (label.FontSizeMin, label.FontSizeMax, label.AutoSize) = (max * 0.5f, max, true);
        return label;
    }

    public void Dispose()
    {
        Host.Dispose();
        state.Dispose();
    }
}
