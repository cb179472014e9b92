using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Ui.Widgets;

/// <summary>
/// A one-line ticker: when its text is wider than its box it slides the text sideways by moving the
/// text's left and right margins, in one of three styles. A text that fits stays still. The box
/// should clip (a mask) and the text should not wrap.
/// </summary>
public class ScrollText : Component
{
    public enum Style
    {
        /// <summary>Slides left until the text has gone, then starts again from its place.</summary>
        wrap = 0,

        /// <summary>Rests, slides left until the text's end meets the box's end, rests, jumps back.</summary>
        other = 1,

        /// <summary>Shows the text, a short gap and the text again, and slides round without a jump, while the box is on screen.</summary>
        wrap_small_gap = 2,
    }

    public const string spacer = "......";

    public Style style = Style.wrap;
    public RichText? text;
    public RectTransform? rect;

    /// <summary>Phase of style <see cref="Style.other"/>: 0 start pause, 1 scrolling, 2 end pause.</summary>
    public int state;

    public float startPause = 1;
    public float endPause = 1;

    /// <summary>Canvas units per second.</summary>
    public float speed = 50;

    public float timer;

    /// <summary>The width of the text with its spacer, the distance of one round in style <see cref="Style.wrap_small_gap"/>.</summary>
    public float smallGapWidth;

    public string originalText = "";

    /// <summary>Set-up of style <see cref="Style.wrap_small_gap"/>: 0 not yet, 1 spacer added, 2 text doubled, -1 it fitted and was restored (the ticker then stays still).</summary>
    public int wrapFormed;

    protected override void OnCreate()
    {
        text ??= Object.GetComponentInChildren<RichText>(includeInactive: true);
        rect ??= Transform;
    }

    protected override void OnEnable()
    {
        state = 0;
        timer = startPause;
    }

    protected override void OnUpdate()
    {
        if (text is null || rect is null) return;
        var margin = text.Margin;
        float w = text.PreferredWidth - margin.X - margin.Z, width = rect.Rect.Width;
        if (width <= 0 || wrapFormed < 0) return;
        if (w <= width)
        {
            if (style == Style.wrap_small_gap && wrapFormed > 0)
            {
                text.Text = originalText;
                wrapFormed = -1;
            }
            return;
        }
        float dt = (float)Time.DeltaTime, step = dt * speed;
        text.Margin = style switch
        {
            Style.wrap => Wrap(margin, w, dt, step),
            Style.other => Other(margin, w, width, dt, step),
            _ => WrapSmallGap(margin, dt, step),
        };
    }

    private Vector4 Wrap(Vector4 m, float w, float dt, float step)
    {
        timer -= dt;
        m.X -= step;
        if (m.X < -w) return Vector4.Zero;
        m.Z -= step;
        return m;
    }

    private Vector4 Other(Vector4 m, float w, float width, float dt, float step)
    {
        timer -= dt;
        switch (state)
        {
            case 0:
                m = Vector4.Zero;
                if (timer <= 0) state = 1;
                break;
            case 1:
                m.X -= step;
                if (m.X < width - w)
                {
                    m.X = m.Z = width - w;
                    state = 2;
                    timer = endPause;
                }
                else m.Z -= step;
                break;
            default:
                if (timer <= 0)
                {
                    state = 0;
                    timer = startPause;
                }
                break;
        }
        return m;
    }

    private Vector4 WrapSmallGap(Vector4 m, float dt, float step)
    {
        FormWrap();
        var camera = UiSystem.Find(Host)?.MainCamera;
        if (CountCornersVisibleFrom(rect!, camera) == 0)
        {
            timer = startPause;
            return m with { X = 0, Z = 0 };
        }
        timer -= dt;
        if (timer > 0) return m;
        if (m.X < -smallGapWidth) m.X = m.Z = 0;
        m.X -= step;
        m.Z += step;
        return m;
    }

    /// <summary>One step a frame: first the spacer goes after the text, then, once that width is known, the text again.</summary>
    private void FormWrap()
    {
        if (wrapFormed == 0)
        {
            originalText = text!.Text;
            text.Text += spacer;
            wrapFormed = 1;
        }
        else if (wrapFormed == 1)
        {
            smallGapWidth = text!.PreferredWidth - text.Margin.X - text.Margin.Z;
            text.Text += originalText;
            wrapFormed = 2;
        }
    }

    /// <summary>How many of the element's corners are on screen for the camera; none without a camera.</summary>
    public static int CountCornersVisibleFrom(RectTransform rectTransform, Camera? camera) =>
        camera is null ? 0 : rectTransform.CountCornersVisibleFrom(camera);
}
