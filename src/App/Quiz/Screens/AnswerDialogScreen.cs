using System.Numerics;
using App.Quiz.Answers;
using App.Ui;
using App.Ui.Motion;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Quiz.Screens;

/// <summary>
/// Builds the answer dialog: a sheet in the outcome's colour that rises from the bottom of the
/// screen, with the heading, the explanation in a scroll area and a white OK button.
/// </summary>
public static class AnswerDialogScreen
{
    /// <param name="richExplanation">The explanation's text carries inline tags (bold, italic, no break).</param>
    public static WrongOrDontKnowDialog Build(SceneObject panel, bool richExplanation = false)
    {
        // The sheet's parent has its pivot at the bottom: the sheet's local height is then its height above the screen's bottom.
        var area = Stretch(panel, "DialogArea");
        area.Transform.Pivot = new Vector2(0.5f, 0);
        var sheet = new SceneObject("AnswerDialog", area);
        sheet.Transform.AnchorMin = Vector2.Zero;
        sheet.Transform.AnchorMax = new Vector2(1, 0);
        sheet.Transform.SizeDelta = Vector2.Zero;
        Box(sheet, Theme.Colors.Wrong, Theme.Radius.Card);
        sheet.AddComponent<InputBlocker>();
        sheet.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Alpha(0, 0.2f);
            m.closeProp.Alpha(0, 0.2f);
        });
        var column = Stretch(sheet, "Column");
        Group<VerticalLayoutGroup>(column, Theme.Space.Medium, new Padding(56, 48, 56, 48));

        var headingLabel = AnswerCaption(column, "HeadingLabel");
        var heading = new SceneObject("Heading", column);
        var headingText = PlainLabel(heading, "", Theme.FontSize.Title, Theme.Colors.OnPrimary, TextAnchor.UpperLeft, FontStyle.Bold, wrap: true);

        var explanationLabel = AnswerCaption(column, "ExplanationLabel");
        var scroll = DefaultControls.ScrollView(column, "Explanation");
        scroll.GetComponent<Image>()!.Color = Color.Clear;
        Prefer(scroll.Object, flexibleHeight: 1);
        scroll.MovementType = MovementType.Clamped;
        TextGraphic explanation = richExplanation
            ? RichLabel(scroll.Content!.Object, "", Theme.FontSize.Body, Theme.Colors.OnPrimary, TextAnchor.UpperLeft)
            : PlainLabel(scroll.Content!.Object, "", Theme.FontSize.Body, Theme.Colors.OnPrimary, TextAnchor.UpperLeft, wrap: true);
        explanation.WordWrap = true;
        explanation.LineSpacing = 1.15f;
        var bar = scroll.VerticalScrollbar!;
        bar.Navigation = new Navigation(NavigationMode.None);
        if (bar.TargetGraphic is Graphic handle) handle.Color = Color.White.WithAlpha(0.7f);

        var extra = new SceneObject("ExtraText", column, active: false);
        var extraText = PlainLabel(extra, "", Theme.FontSize.Caption, Theme.Colors.OnPrimary, TextAnchor.UpperLeft, wrap: true);

        var ok = Element(column, "OkButton", new Vector2(0, Theme.TouchTarget));
        Prefer(ok, height: Theme.TouchTarget, flexibleWidth: 1);
        var okFill = Box(ok, Color.White, Theme.Radius.Button);
        PlainLabel(Stretch(ok, "Text", 12), "[OK]", Theme.FontSize.Button, Theme.Colors.Wrong, TextAnchor.MiddleCenter, FontStyle.Bold);
        ok.AddComponent<Button>(b => b.TargetGraphic = okFill).PressedBySimpleSoakTest();

        return sheet.AddComponent<WrongOrDontKnowDialog>(d =>
        {
            d.headingText = headingText;
            d.explanationText = explanation;
            d.scrollRect = scroll;
            d.scrollbar = bar;
            d.extraText = extraText;
            (d.headingLabel, d.explanationLabel) = (headingLabel, explanationLabel);
        });
    }

    /// <summary>A small caption over the heading or the explanation, naming the answer it is about; hidden until given.</summary>
    private static PlainText AnswerCaption(SceneObject column, string name) =>
        PlainLabel(new SceneObject(name, column, active: false), "", Theme.FontSize.Caption, Theme.Colors.OnPrimary.WithAlpha(0.85f), TextAnchor.UpperLeft, FontStyle.Bold, wrap: true);
}
