/*
 * Fills one canvas with a vertical list of labelled rows and puts the component a row is named
 * after on it, or on its label. The canvas comes from WidgetCanvas, and the local function Row
 * makes each row, so a plain component needs a single line. Those that act on something else are
 * handed their target as they are added: a shared inactive object, an image on the row, or a
 * motion set up beforehand. Rows stand in the order of the calls.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Fonts;
using App.Ui.Input;
using App.Ui.Motion;
using App.Ui.Panels;
using App.Ui.Pulses;
using App.Ui.Widgets;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>
/// The small components no screen of the app places, one labelled row each, so they can be seen
/// working together on one canvas: the markers, the object switches, the font sizing group, the
/// motion replays, the input adapters, the small transform and display widgets, the alpha pulses and the session bar.
/// </summary>
public static class SmallComponentsScene
{
    public const string Name = "SmallComponents";

    public static void Build(Scene scene)
    {
        var canvas = WidgetCanvas.Build(scene, "Small components");
        var list = Element(canvas, "Rows", new Vector2(Theme.DialogWidth, 1600), anchor: new Vector2(0.5f, 0.45f));
        Group<VerticalLayoutGroup>(list, 4, new Padding(0, 0, 0, 0));
        // Row gives each label a SizeFont, so this group sits on the list, the common parent of
        // the rows.
        var sizes = list.AddComponent<SizeFontGroup>();

        // Creates the row under the list, 44 high, and returns the row rather than its label. The
        // 31 rows with gaps of 4 need 31 * 44 + 30 * 4 = 1484 of the list's 1600, so a few more
        // still fit.
        SceneObject Row(string label)
        {
            var row = new SceneObject(label, list);
            Prefer(row, height: 44);
            var text = PlainLabel(Stretch(row, "Label"), label, Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleLeft);
            text.Object.AddComponent<SizeFont>();
            return row;
        }

        Row("comment").AddComponent<comment>();
        Row("Border").AddComponent<Border>();
        Row("EnableByBuild").AddComponent<EnableByBuild>();
        Row("EnableByClient").AddComponent<EnableByClient>();
        Row("EnableDisableCheck").AddComponent<EnableDisableCheck>();
        Row("LandscapePortrait").AddComponent<LandscapePortrait>();
        Row("PanelSizer").AddComponent<PanelSizer>();
        Row("DummyInfoPanel").AddComponent<DummyInfoPanel>();
        Row("DummyListItem").AddComponent<DummyListItem>();
        Row("TrapOnEnable").AddComponent<TrapOnEnable>();
        // Starts inactive so that switching it on is a visible change; the next two rows share it
        // as their target.
        var switched = new SceneObject("Switched", list, active: false);
        Row("EnableObject").AddComponent<EnableObject>(e => e.ObjectToEnable = switched);
        Row("turnOnOffObject").AddComponent<turnOnOffObject>(t => (t.objectToTurnOnOff, t.turnOn) = (switched, true));
        Row("LoadExample").AddComponent<LoadExample>();
        Row("Link").AddComponent<Link>();
        Row("FrameCounter").AddComponent<FrameCounter>();
        Row("Rescaler").AddComponent<Rescaler>();
        Row("ZScaleScript").AddComponent<ZScaleScript>();
        Row("ShadowMeshScaler").AddComponent<ShadowMeshScaler>();
        Row("LookTowardMouse").AddComponent<LookTowardMouse>();
        Row("FAMR_HackDemo").AddComponent<FAMR_HackDemo>();
        Row("PageButton").AddComponent<PageButton>();
        Row("PressHandler").AddComponent<PressHandler>();
        Row("MouseBlocker").AddComponent<MouseBlocker>();
        Row("InputGobbler").AddComponent<InputGobbler>();
        Row("ObjectInitialState").AddComponent<ObjectInitialState>();
        Row("UIAnimReset").AddComponent<UIAnimReset>();
        Row("UIAnimResetForce").AddComponent<UIAnimResetForce>();
        var breathing = Row("AlphaPingPongImage");
        // The image is created on the row itself and passed straight to the component, which is
        // why the row is kept in a variable first.
        breathing.AddComponent<AlphaPingPongImage>(a => a.imageToAlphaFade = Box(breathing, Theme.Colors.Secondary, 8));
        // Goes on the child that holds the text, not on the row; the name must match the one Row
        // gives the label.
        Row("FlashText").FindChild("Label")!.AddComponent<FlashText>();
        Row("TranslationWrite").AddComponent<App.Core.Translation.TranslationWrite>();
        var sendProgress = Row("SendProgress");
        // Added before SendProgress so that the motion is already on the object, closed at the
        // start and using alpha both ways, when SendProgress arrives.
        sendProgress.AddComponent<EMOpenCloseMotion>(m => (m.OpenAtStart, m.openProp.isAlpha, m.closeProp.isAlpha) = (false, true, true));
        sendProgress.AddComponent<App.Net.Queue.SendProgress>();
    }
}
