/*
 * Checks the geometry behind motions: the canvas size in reference units, the shift between
 * anchors and the hidden position a panel starts from. Some tests read the values from a live
 * component in a scene, others call the static MotionPose functions with plain numbers, and the
 * last compares a placed panel with GetTransformFromProperties. Positions are relative to an
 * anchor, so one place on the canvas has different numbers under different anchors.
 */
using System.Numerics;
using App.Ui.Motion;
using Engine.Backend;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Tests.Ui;

public class MotionPoseTests
{
    /// <summary>
    /// Match 1 scales by height and match 0 by width. A 1536 × 2048 window at match 1 has the
    /// factor 2048 / 1920, and 1536 divided by that is 1440. The Expand row expects the window's
    /// own pixels, untouched by the reference resolution.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenMatchMode.MatchWidthOrHeight, 1, 1080, 1920)] // 9:16
    [InlineData(1440, 1920, ScreenMatchMode.MatchWidthOrHeight, 1, 1440, 1920)] // 3:4
    [InlineData(1536, 2048, ScreenMatchMode.MatchWidthOrHeight, 1, 1440, 1920)] // 3:4 at another resolution
    [InlineData(1440, 1920, ScreenMatchMode.MatchWidthOrHeight, 0, 1080, 1440)] // 3:4 matching the width
    [InlineData(800, 600, ScreenMatchMode.Expand, 1, 800, 600)]
    public void The_canvas_size_follows_the_scaler_of_the_parent_canvas(int screenW, int screenH, ScreenMatchMode mode, float match, float rx, float ry)
    {
        using var host = new HeadlessHost(window: new HeadlessWindow(screenW, screenH));
        EMOpenCloseMotion? motion = null;
        host.Start("pose", s =>
        {
            var canvas = new SceneObject("Canvas", s);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>(c => (c.ReferenceResolution, c.MatchWidthOrHeight, c.ScreenMatchMode) = (new Vector2(1080, 1920), match, mode));
            motion = new SceneObject("Panel", canvas).AddComponent<EMOpenCloseMotion>();
        });
        Assert.Equal(new Vector2(rx, ry), motion!.CanvasSize);
    }

    [Fact]
    public void Without_a_scaler_the_canvas_size_is_zero()
    {
        using var f = new MotionFixture().Start(_ => { });
        using var log = Engine.Diagnostics.Log.Capture();
        // The object hangs under the scene and not under the canvas, so it has no parent scaler to
        // find. The log capture is opened first because the message comes while the component is
        // set up or its size is read.
        var loose = new SceneObject("Loose", f.Scene).AddComponent<EMOpenCloseMotion>();
        Assert.Equal(Vector2.Zero, loose.CanvasSize);
        Assert.Contains("Canvas scaler is missing", log.Messages);
    }

    [Fact]
    public void Reanchoring_keeps_the_place_on_the_canvas()
    {
        var r = new Vector2(1080, 1920);
        Assert.Equal(new Vector3(-540, -960, 0), MotionPose.OriginOffset(new Vector2(0.5f, 0.5f), r));
        // 100 right of the lower-left corner is 440 left of the centre.
        Assert.Equal(new Vector3(-440, -860, 7), MotionPose.Reanchor(new Vector3(100, 100, 7), Vector2.Zero, new Vector2(0.5f, 0.5f), r));
    }

    // Base (10, 20), scale 2, size delta (100, 50), pivot (0.5, 0.5), rect 300 × 400, origin offset (−540, −960), canvas 1080 × 1920:
    // k = (2·100·0.5, 2·50·0.5) = (100, 50).
    [Theory]
    [InlineData(MotionDirection.Top, true, 10, -960 + 1920 - 50)]
    [InlineData(MotionDirection.Top, false, 10, -960 + 400 - 2 * 50 * 0.5f)]
    [InlineData(MotionDirection.Bottom, true, 10, -960 - 1920 + 50)]
    [InlineData(MotionDirection.Bottom, false, 10, -960 - 400 + 2 * 50 * 0.5f)]
    [InlineData(MotionDirection.Right, true, -540 + 1080 - 100, 20)]
    [InlineData(MotionDirection.Right, false, -540 + 300 + 2 * 100 * 0.5f, 20)]
    [InlineData(MotionDirection.Left, true, -540 - 1080 + 100, 20)]
    [InlineData(MotionDirection.Left, false, -540 - 300 - 2 * 100 * 0.5f, 20)]
    [InlineData(MotionDirection.Center, false, 10, 20)]
    [InlineData(MotionDirection.UserDefined, true, 10, 20)]
    public void Each_direction_places_the_hidden_pose(MotionDirection direction, bool inside, float x, float y)
    {
        // Top and Bottom replace only y, Right and Left only x, and the rest comes from the base
        // position. Top with inside true uses the canvas height, −960 + 1920 − 50 = 910; with
        // inside false it uses the element's height, −960 + 400 − 50 = −610. Center and
        // UserDefined return the base as it is.
        var element = new MotionPose.Element(new Vector2(100, 50), new Vector2(0.5f, 0.5f), 300, 400);
        var p = MotionPose.DirectionPosition(direction, inside, new Vector3(10, 20, 3), new Vector3(2, 2, 1), element,
            new Vector3(-540, -960, 0), new Vector2(1080, 1920));
        Assert.Equal(new Vector3(x, y, 3), p);
    }

    [Fact]
    public void A_stretched_element_anchored_at_the_lower_left_moves_up_by_its_height_to_leave_from_the_top()
    {
        EMOpenCloseMotion? motion = null;
        using var f = new MotionFixture().Start(f =>
        {
            var o = new SceneObject("Panel", f.Canvas);
            o.Transform.AnchorMin = Vector2.Zero;
            o.Transform.AnchorMax = Vector2.One;
            // With anchors in opposite corners and no size delta the element is as large as its
            // canvas. The canvas therefore needs its size before the motion is added and works out
            // its hidden pose, 0 + 1920.
            o.Transform.SizeDelta = Vector2.Zero;
            f.Canvas.Transform.SizeDelta = new Vector2(1080, 1920); // the size the interface fits the canvas to
            motion = o.AddComponent<EMOpenCloseMotion>(m => m.openProp.Move(MotionDirection.Top, 1));
        });
        Assert.Equal(new Vector2(0, 1920), motion!.Transform.AnchoredPosition);
        Assert.Equal(new Vector3(0, 1920, 0), motion.GetTransformFromProperties(motion.openProp, false).position);
    }
}
