using Engine.Scenes;
using Engine.Ui;

namespace App.Ui;

/// <summary>A row of dots that light up in turn while the app waits; it tells the student something is under way.</summary>
public sealed class BusyDots : Component
{
    /// <summary>Seconds for the light to pass along the whole row.</summary>
    public const float Period = 1.2f;

    public List<Image> dots = [];

    protected override void OnUpdate()
    {
        float phase = (float)(Time.UnscaledTime % Period) / Period * dots.Count;
        for (int i = 0; i < dots.Count; i++)
        {
            float distance = Math.Abs(phase - i - 0.5f);
            distance = Math.Min(distance, dots.Count - distance);
            var color = dots[i].Color;
            dots[i].Color = new Color(color.R, color.G, color.B, Math.Clamp(1.2f - distance * 0.6f, 0.25f, 1f));
        }
    }

    /// <summary>A row of three round dots of the colour below the parent, centred.</summary>
    public static BusyDots Build(SceneObject parent, string name, Color color, float size = 28)
    {
        var row = UiElements.Element(parent, name, new System.Numerics.Vector2(size * 5, size));
        UiElements.Prefer(row, height: size);
        var busy = row.AddComponent<BusyDots>();
        for (int i = 0; i < 3; i++)
        {
            var dot = UiElements.Element(row, "Dot" + i, new System.Numerics.Vector2(size, size), anchor: new System.Numerics.Vector2(0.5f, 0.5f));
            dot.Transform.AnchoredPosition = new System.Numerics.Vector2((i - 1) * size * 2, 0);
            busy.dots.Add(UiElements.Box(dot, color, size / 2));
        }
        return busy;
    }
}
