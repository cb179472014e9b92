/*
 * Checks what the canvas sends to the renderer: the geometry of images, draw order, group alpha,
 * mask rectangles, and which objects a mask lets the canvas skip. Each test builds a small tree in
 * a UiFixture, steps the host to produce a frame, then reads the recorded draw calls or the list
 * of drawn graphics. Canvas y grows upwards from the bottom left while scissor rectangles count y
 * from the top of the 1920-high screen. Changes to the tree show up in these records only after
 * another step.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class DrawPassTests
{
    /// <summary>
    /// Sums the triangles of one draw call, taking three vertices at a time and half the cross
    /// product of two edges. The absolute value makes winding irrelevant, but overlapping triangles
    /// count twice. For example (0,0), (200,0), (0,100) gives 200 × 100 / 2 = 10 000.
    /// </summary>
    private static float Area(RecordingRenderer r, RecordingRenderer.DrawCall call)
    {
        var v = r.VerticesOf(call);
        float area = 0;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    private static Image Filled(SceneObject parent, FillMethod method, float amount, int origin = 0, bool clockwise = true)
    {
        // Radial fills go by angle, so a square makes the angle and the area agree.
        var size = method == FillMethod.Radial360 ? new Vector2(100, 100) : new Vector2(200, 100);
        // Anchors and pivot at the bottom left put the image's corner at (100, 100), so the wide
        // variant spans x 100 to 300.
        var o = UiFixture.Element(parent, "Fill", Vector2.Zero, Vector2.Zero, size, Vector2.Zero, new(100, 100));
        return o.AddComponent<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = method; i.FillAmount = amount; i.FillOrigin = origin; i.FillClockwise = clockwise; });
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, 0)]
    [InlineData(FillMethod.Horizontal, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, 0.8f, 1)]
    [InlineData(FillMethod.Radial360, 0.5f, 2)]
    [InlineData(FillMethod.Radial360, 0.125f, 0)]
    [InlineData(FillMethod.Radial360, 0.625f, 3)]
    [InlineData(FillMethod.Radial360, 1f, 1)]
    [InlineData(FillMethod.Radial360, 0f, 1)]
    public void A_filled_image_covers_its_fill_amount_of_the_rect(FillMethod method, float amount, int origin)
    {
        using var ui = new UiFixture(1080, 1920);
        Filled(ui.Root, method, amount, origin);
        ui.Host.Step();
        float area = ui.Renderer.Calls.Sum(c => Area(ui.Renderer, c));
        var rect = ui.Root.GetChild(0).Transform.Rect;
        // A vertical fill of 0.8 must cover 200 × 100 × 0.8 = 16 000, and a radial one of 0.125
        // covers 100 × 100 × 0.125 = 1250. The sum over draw calls also copes with an amount of 0,
        // where there may be nothing to draw.
        Assert.Equal(rect.Width * rect.Height * amount, area, 0);
    }

    [Fact]
    public void Horizontal_fill_from_the_left_keeps_the_left_half_on_screen()
    {
        using var ui = new UiFixture(1080, 1920);
        Filled(ui.Root, FillMethod.Horizontal, 0.5f);
        ui.Host.Step();
        var xs = ui.Renderer.VerticesOf(ui.Renderer.Calls[0]).ToArray().Select(v => v.Position.X).ToArray();
        Assert.Equal(100, xs.Min());
        // The left edge stays at 100 and the right one stops at 100 + 200 × 0.5.
        Assert.Equal(200, xs.Max());
    }

    [Theory]
    [InlineData(0.5f, 20f)]
    [InlineData(0.9f, 40f)]
    public void A_rounded_plain_fill_keeps_its_bounds_and_rounds_the_corners_of_the_filled_part(float amount, float radius)
    {
        using var ui = new UiFixture(1080, 1920);
        var fill = Filled(ui.Root, FillMethod.Horizontal, amount);
        fill.CornerRadius = radius;
        ui.Host.Step();
        var xs = ui.Renderer.Calls.SelectMany(c => ui.Renderer.VerticesOf(c).ToArray()).Select(v => v.Position.X).ToArray();
        Assert.Equal(100, xs.Min(), 2);
        // The rounded shape must end where the fill ends, at 200 or 280, and not at the full
        // rectangle's edge of 300.
        Assert.Equal(100 + 200 * amount, xs.Max(), 2);
        // Each of the four corners gives up a square less its quarter circle.
        var cut = 200 * 100 * amount - ui.Renderer.Calls.Sum(c => Area(ui.Renderer, c));
        // For radius 20 the four corners give up (4 - π) × 400, about 343, and for radius 40 about
        // 1373. The 5% either way allows for arcs made of straight triangle edges.
        Assert.InRange(cut, (4 - MathF.PI) * radius * radius * 0.95f, (4 - MathF.PI) * radius * radius * 1.05f);
    }

    [Fact]
    public void Sliced_corners_keep_their_size_while_the_middle_stretches()
    {
        using var ui = new UiFixture(1080, 1920);
        var sprite = new Sprite(new Texture(new ImageData(30, 30)), "frame", border: new Vector4(10, 10, 10, 10));
        var o = UiFixture.Element(ui.Root, "Panel", Vector2.Zero, Vector2.Zero, new(300, 100), Vector2.Zero);
        o.AddComponent<Image>(i => { i.Sprite = sprite; i.Type = ImageType.Sliced; });
        ui.Host.Step();
        var v = ui.Renderer.VerticesOf(ui.Renderer.Calls[0]).ToArray();
        // The border cuts the image into a 3 × 3 grid of quads, with two triangles of three
        // vertices each.
        Assert.Equal(9 * 6, v.Length);
        // The first quad is the bottom-left corner: 10 × 10 on screen, a third of the texture.
        var corner = v.Take(6).ToArray();
        Assert.Equal(10, corner.Max(p => p.Position.X) - corner.Min(p => p.Position.X), 3);
        // The border of 10 on a texture 30 wide gives 10 / 30, however wide the panel is drawn.
        Assert.Equal(1 / 3f, corner.Max(p => p.Uv.X) - corner.Min(p => p.Uv.X), 3);
    }

    [Fact]
    public void Children_draw_after_parents_last_sibling_on_top_with_group_alpha_and_intersected_masks()
    {
        using var ui = new UiFixture(1080, 1920);
        var outer = UiFixture.Element(ui.Root, "Outer", Vector2.Zero, Vector2.Zero, new(400, 400), Vector2.Zero, new(100, 100));
        outer.AddComponent<Image>(i => i.Color = Color.Red);
        outer.AddComponent<Mask>();
        outer.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = UiFixture.Element(outer, "Inner", Vector2.Zero, Vector2.Zero, new(400, 400), Vector2.Zero, new(200, 200));
        inner.AddComponent<Image>(i => i.Color = Color.Green);
        inner.AddComponent<Mask>();
        var leaf = UiFixture.Element(inner, "Leaf", Vector2.Zero, Vector2.One, Vector2.Zero);
        leaf.AddComponent<Image>(i => i.Color = Color.Blue with { A = 0.5f });
        var last = UiFixture.Element(outer, "Last", Vector2.Zero, Vector2.Zero, new(10, 10));
        last.AddComponent<Image>(i => i.Color = Color.White);
        ui.Host.Step();

        var calls = ui.Renderer.Calls;
        var colors = calls.Select(c => ui.Renderer.VerticesOf(c)[0].Color).ToArray();
        // The group's 0.5 multiplies each colour's own alpha, so the half-transparent leaf ends at
        // 0.5 × 0.5 = 0.25. Last comes after the whole Inner subtree, leaf included.
        Assert.Equal([Color.Red.WithAlpha(0.5f), Color.Green.WithAlpha(0.5f), Color.Blue.WithAlpha(0.25f), Color.White.WithAlpha(0.5f)], colors);
        // A mask clips its descendants and not its own graphic, so Outer is drawn without a
        // scissor and Inner with Outer's alone.
        Assert.Null(calls[0].Scissor);
        // Outer covers screen x 100..500, y 1420..1820; inner x 300..700, y 1220..1620.
        Assert.Equal(new ScreenRect(100, 1420, 400, 400), calls[1].Scissor);
        // The leaf sits under both masks and gets their overlap: x 300 to 500 and y 1420 to 1620.
        Assert.Equal(new ScreenRect(300, 1420, 200, 200), calls[2].Scissor);
        // Last is a sibling of Inner, so Inner's mask must be dropped again before it is drawn.
        Assert.Equal(new ScreenRect(100, 1420, 400, 400), calls[3].Scissor);
        Assert.Equal(["Outer", "Inner", "Leaf", "Last"], ui.Canvas.DrawnGraphics.Select(d => d.Graphic.Name));
    }

    [Fact]
    public void A_mask_culls_what_it_hides_entirely_but_keeps_what_reaches_into_it()
    {
        using var ui = new UiFixture(1080, 1920);
        var mask = UiFixture.Element(ui.Root, "Mask", Vector2.Zero, Vector2.Zero, new(200, 100), Vector2.Zero, new(100, 100));
        // With its graphic hidden the mask still clips but adds no draw call, so the count of 2
        // below is Inside and Across.
        mask.AddComponent<Mask>(m => m.ShowMaskGraphic = false);
        mask.AddComponent<Image>();
        var inside = UiFixture.Element(mask, "Inside", Vector2.Zero, Vector2.Zero, new(50, 50), Vector2.Zero, new(10, 10)).AddComponent<Image>();
        var below = UiFixture.Element(mask, "Below", Vector2.Zero, Vector2.Zero, new(50, 50), Vector2.Zero, new(10, -300)).AddComponent<Image>();
        // Spans x 180 to 230 across the mask's right edge at 200, so part of it remains visible.
        var across = UiFixture.Element(mask, "Across", Vector2.Zero, Vector2.Zero, new(50, 50), Vector2.Zero, new(180, 10)).AddComponent<Image>();
        ui.Host.Step();

        var drawn = ui.Canvas.DrawnGraphics.Select(d => d.Graphic).ToList();
        Assert.Contains(inside, drawn);
        Assert.Contains(across, drawn);
        Assert.DoesNotContain(below, drawn);
        Assert.Equal(2, ui.Renderer.Calls.Count);

        // Now spans y 60 to 110, which overlaps the mask's 0 to 100, so culling has to be decided
        // anew after a move.
        below.Transform.AnchoredPosition = new Vector2(10, 60);
        ui.Host.Step();
        Assert.Contains(below, ui.Canvas.DrawnGraphics.Select(d => d.Graphic));
    }
}

/// <summary>
/// Guards the shortcut that skips hidden list items: it must save work without losing a child or an
/// effect that reaches into view from an item lying outside.
/// </summary>
public class HiddenSubtreeTests
{
    /// <summary>
    /// At 20 high each, the items make a column of 2000 behind a viewport of 100, so nearly all of
    /// them are hidden.
    /// </summary>
    private const int Items = 100;

    /// <summary>A masked viewport 100 high over a column of items 20 high, each an image with a child image filling it.</summary>
    private static (UiFixture Ui, SceneObject Content, List<SceneObject> Items) List()
    {
        var ui = new UiFixture(1080, 1920);
        var viewport = UiFixture.Element(ui.Root, "Viewport", Vector2.Zero, Vector2.Zero, new(200, 100), Vector2.Zero, new(100, 100));
        viewport.AddComponent<Mask>(m => m.ShowMaskGraphic = false);
        viewport.AddComponent<Image>();
        var content = UiFixture.Element(viewport, "Content", new(0, 1), new(1, 1), new(0, Items * 20), new(0, 1));
        var items = new List<SceneObject>();
        for (int i = 0; i < Items; i++)
        {
            // Item i hangs from the content's top, so its top edge is 20 × i below the viewport's
            // top until the content is moved.
            var item = UiFixture.Element(content, $"Item{i}", new(0, 1), new(1, 1), new(0, 20), new(0, 1), new(0, -20 * i));
            item.AddComponent<Image>();
            UiFixture.Element(item, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero).AddComponent<Image>();
            items.Add(item);
        }
        ui.Host.Step();
        // A first frame has been drawn by now. The caller takes over the fixture and has to
        // dispose it.
        return (ui, content, items);
    }

    /// <summary>
    /// Names the items with anything drawn, in draw order. A fill counts for its parent item and
    /// duplicates collapse, so an item is listed even if only its fill was drawn; tests that must
    /// tell the two apart look at the images themselves.
    /// </summary>
    private static List<string> DrawnItems(UiFixture ui) =>
        ui.Canvas.DrawnGraphics.Select(d => d.Graphic.Object).Select(o => o.Name == "Fill" ? o.Parent!.Name : o.Name).Distinct().Where(n => n.StartsWith("Item")).ToList();

    [Fact]
    public void Items_a_mask_hides_are_not_walked_and_an_item_scrolled_into_view_is_drawn()
    {
        var list = List();
        using var ui = list.Ui;
        var content = list.Content;
        ui.Host.Step();
        // The item touching the viewport's lower edge counts as reaching into it.
        Assert.Equal(["Item0", "Item1", "Item2", "Item3", "Item4", "Item5"], DrawnItems(ui));
        // The canvas, the viewport, the content and those items with their fills.
        Assert.InRange(ui.Canvas.ObjectsWalked, 3 + 6 * 2, 3 + 7 * 2);

        // Moves the column up by 50 items. Items 50 to 54 fill the viewport, while 49 and 55 only
        // touch its edges and still count, which makes seven.
        content.Transform.AnchoredPosition = new Vector2(0, 20 * 50);
        ui.Host.Step();
        Assert.Equal(["Item49", "Item50", "Item51", "Item52", "Item53", "Item54", "Item55"], DrawnItems(ui));
        Assert.InRange(ui.Canvas.ObjectsWalked, 3 + 6 * 2, 3 + 7 * 2);
    }

    [Fact]
    public void A_hidden_item_whose_child_reaches_into_view_is_still_drawn()
    {
        var list = List();
        using var ui = list.Ui;
        var items = list.Items;
        var far = items[60];
        var fill = far.ChildList[0];
        ui.Host.Step();
        Assert.DoesNotContain("Item60", DrawnItems(ui));

        // The child leaves its item's rectangle and lands in the viewport; its item stays far below.
        fill.Transform.AnchoredPosition = new Vector2(0, 20 * 59);
        ui.Host.Step();
        // The fill moved up 1180 from 1200 below the top, so it now lies 20 to 40 below it, inside
        // the viewport. The item's own image has not moved and must stay undrawn.
        Assert.Contains(fill.GetComponent<Image>(), ui.Canvas.DrawnGraphics.Select(d => d.Graphic));
        Assert.DoesNotContain(far.GetComponent<Image>(), ui.Canvas.DrawnGraphics.Select(d => d.Graphic));

        // Grown instead of moved, the same.
        fill.Transform.AnchoredPosition = Vector2.Zero;
        // Adds 2400 to the fill's stretched height of 20. Even if only half of that goes upwards,
        // its top rises by 1200, the distance from Item60 to the viewport's top.
        fill.Transform.SizeDelta = new Vector2(0, 2 * 20 * 60);
        ui.Host.Step();
        Assert.Contains(fill.GetComponent<Image>(), ui.Canvas.DrawnGraphics.Select(d => d.Graphic));
    }

    [Fact]
    public void A_hidden_item_whose_outline_reaches_into_view_is_drawn()
    {
        var list = List();
        using var ui = list.Ui;
        var items = list.Items;
        // Item7 spans 140 to 160 below the top, 40 beyond the viewport's lower edge at 100. Copies
        // shifted up by 50 span 90 to 110 and so reach 10 into view.
        var below = items[7];
        ui.Host.Step();
        Assert.DoesNotContain("Item7", DrawnItems(ui));

        // Copies shifted two and a half items up reach into the viewport.
        below.AddComponent<Engine.Ui.Effects.Outline>(o => o.EffectDistance = new Vector2(0, 50));
        ui.Host.Step();
        Assert.Contains("Item7", DrawnItems(ui));
    }
}
