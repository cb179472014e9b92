/*
 * Registers four catalog scenes of the guide popup, one per facial expression, over the app's root
 * scene. The popup is built and given its four painted faces while the scene is being set up; the
 * returned action then names the student, activates the popup, opens the message and picks the
 * face. Face paints the same head each time and varies only the mouth and the brows, in
 * coordinates that run from 0 to 1 with y growing downwards.
 */
using System.Numerics;
using App.Core;
using App.Ui;
using App.Ui.Guide;
using Engine.Scenes;
using Engine.Ui;

namespace SceneViewer.AppScreens;

/// <summary>The guide popup over the app's root scene, showing a message to the student, with a painted character.</summary>
public static class GuidePopupScenes
{
    public static void Register(SceneCatalog catalog)
    {
        // The empty name registers plain "GuidePopup", which keeps whatever expression the popup
        // has after Open.
        foreach (var face in new[] { "", "Happy", "Sad", "Confused" })
            catalog.Register("GuidePopup" + face, scene => SharedDialogScenes.WithRoot(scene, dialogs =>
            {
                var popup = GuidePopupScreen.Build(dialogs);
                var expression = popup.expression!;
                (expression.expressionNeutral, expression.expressionHappy, expression.expressionSad, expression.expressionConfused) =
                    (Face("neutral", Mouth.Smile), Face("happy", Mouth.Laugh), Face("sad", Mouth.Frown), Face("confused", Mouth.Wavy));
                return () =>
                {
                    GeneralData.UserName = "Alex Morgan";
                    popup.Object.SetActive(true); // as the hub does, so that the popup is there to open
                    popup.Open(new Explainer.Explain
                    {
                        text = "Hello %NAME%!<cr>This is your list of courses. Pick one to carry on where you left off.",
                        buttonText = "OK",
                    }, null);
                    // Runs after Open, so the face asked for here is the last one set.
                    if (face != "") expression.Set(face);
                };
            }));
    }

    private enum Mouth { Smile, Laugh, Frown, Wavy }

    private static readonly Color Skin = new(0.99f, 0.84f, 0.62f);
    private static readonly Color Hair = new(0.36f, 0.22f, 0.13f);
    private static readonly Color Ink = new(0.17f, 0.12f, 0.1f);
    private static readonly Color Cheek = new(0.97f, 0.6f, 0.55f, 0.6f);

    private static Sprite Face(string name, Mouth mouth) => PaintedPictures.Paint("face " + name, 400, p =>
    {
        p.Circle(new Vector2(0.5f, 0.54f), 0.4f, Skin);
        p.Arc(new Vector2(0.5f, 0.54f), 0.36f, 195, 345, 0.13f, Hair);
        p.Circle(new Vector2(0.36f, 0.5f), 0.045f, Ink);
        p.Circle(new Vector2(0.64f, 0.5f), 0.045f, Ink);
        p.Circle(new Vector2(0.27f, 0.64f), 0.05f, Cheek);
        p.Circle(new Vector2(0.73f, 0.64f), 0.05f, Cheek);
        // Only the wavy face gets uneven brows: the inner end of the left one rises from 0.40 to
        // 0.36 and that of the right one drops from 0.40 to 0.42.
        var brow = mouth == Mouth.Wavy ? 0.04f : 0;
        p.Stroke(new Vector2(0.3f, 0.41f), new Vector2(0.41f, 0.4f - brow), 0.025f, Hair);
        p.Stroke(new Vector2(0.59f, 0.4f + brow / 2), new Vector2(0.7f, 0.41f), 0.025f, Hair);
        switch (mouth)
        {
            case Mouth.Smile:
                p.Arc(new Vector2(0.5f, 0.6f), 0.13f, 30, 150, 0.03f, Ink);
                break;
            case Mouth.Laugh:
                // Thirteen points in steps of 15 degrees from 0 to 180 trace a filled half disc,
                // flat side up: from (0.64, 0.63) through (0.5, 0.77) to (0.36, 0.63). Dividing by
                // 12, not 13, puts the last point exactly at 180.
                p.Polygon([.. Enumerable.Range(0, 13).Select(i => new Vector2(0.5f, 0.63f) + 0.14f * new Vector2(MathF.Cos(MathF.PI * i / 12), MathF.Sin(MathF.PI * i / 12)))], Ink);
                break;
            case Mouth.Frown:
                p.Arc(new Vector2(0.5f, 0.82f), 0.13f, 215, 325, 0.03f, Ink);
                break;
            case Mouth.Wavy:
                // An upper arc on the left and a lower arc on the right, whose ends meet near
                // (0.5, 0.72) to form one wave.
                p.Arc(new Vector2(0.44f, 0.74f), 0.06f, 200, 340, 0.028f, Ink);
                p.Arc(new Vector2(0.56f, 0.7f), 0.06f, 20, 160, 0.028f, Ink);
                break;
        }
    });
}
