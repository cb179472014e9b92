using System.Globalization;
using Engine.Scenes;
using Engine.Ui.Text;

namespace Gallery;

/// <summary>Shows the size an auto-sized text settled on, updating only when it changes.</summary>
public sealed class FittedSizeReport : Component
{
    private float shown = -1;

    public RichText? Source { get; set; }
    public RichText? Target { get; set; }

    protected override void OnLateUpdate()
    {
        if (Source is null || Target is null) return;
        float size = Source.FittedSize;
        if (size == shown) return;
        shown = size;
        Target.Text = $"fitted at\n<b>{size.ToString("0.##", CultureInfo.InvariantCulture)}</b>";
    }
}
