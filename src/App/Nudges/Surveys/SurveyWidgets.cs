using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Nudges.Surveys;

/// <summary>The pieces the survey's screens are made of at show time: drop-downs, star rows, choices and scale points.</summary>
public static class SurveyWidgets
{
    public const float StarSize = 112;

    /// <summary>The drop-down template: a drop-down over its hint, copied for each selector.</summary>
    public static SurveyDropDown DropDownTemplate(SceneObject parent)
    {
        var box = new SceneObject("Selector", parent);
        Group<VerticalLayoutGroup>(box, 6, new Padding(0, 0, 0, 0));
        var dropdown = DefaultControls.Dropdown(box, "Dropdown", []);
        Prefer(dropdown.Object, height: ThemedFields.FieldHeight, flexibleWidth: 1);
        if (dropdown.TargetGraphic is Image face) (face.Color, face.CornerRadius) = (Theme.Colors.Secondary, Theme.Radius.Button);
        var caption = dropdown.CaptionText!;
        (caption.FontSize, dropdown.CaptionText) = (Theme.FontSize.Body, null);
        var hint = Hint(box, "Unanswered");
        return box.AddComponent<SurveyDropDown>(d => (d.dropdown, d.caption, d.unanswered) = (dropdown, caption, hint));
    }

    /// <summary>A copy of the template for one selector, its label as caption, choosing through the panel.</summary>
    public static SurveyDropDown DropDown(SurveyDropDown template, SceneObject parent, Survey.Selector selector, Survey survey)
    {
        var item = template.Object.Clone(parent).GetComponent<SurveyDropDown>()!;
        item.Object.Name = selector.selector ?? "";
        item.selector = selector.selector ?? "";
        item.dropdown!.AddOptions(selector.options);
        item.caption!.Text = item.PromptText;
        item.dropdown.OnItemChosen.AddListener(position => survey.SelectOnChanged(item, position));
        return item;
    }

    /// <summary>The rating row template: a question over an empty line of stars and a hint.</summary>
    public static ButtonList StarRowTemplate(SceneObject parent)
    {
        var row = new SceneObject("Row", parent);
        Group<VerticalLayoutGroup>(row, 8, new Padding(0, 0, 0, 0));
        var text = Text(row, "SubQuestion", "", Theme.FontSize.Body, Theme.Colors.Ink);
        var stars = new SceneObject("Stars", row);
        Prefer(stars, height: StarSize);
        Group<HorizontalLayoutGroup>(stars, Theme.Space.Small, new Padding(0, 0, 0, 0), expandAcross: false).ChildForceExpandWidth = false;
        var hint = Hint(row, "Unanswered");
        return row.AddComponent<ButtonList>(l => (l.subQuestion, l.unanswered, l.buttonParent) = (text, hint, stars));
    }

    /// <summary>A copy of the row template with its question and its stars.</summary>
    public static ButtonList StarRow(ButtonList template, SurveyButton starTemplate, SceneObject parent, Survey.StarQuestion question)
    {
        var row = template.Object.Clone(parent).GetComponent<ButtonList>()!;
        row.Object.Name = question.subQuestion ?? "Row";
        row.subQuestion!.Text = question.subQuestion ?? "";
        row.subQuestion.Object.SetActive(!string.IsNullOrEmpty(question.subQuestion));
        for (int i = 0; i < question.stars; i++)
        {
            var star = starTemplate.Object.Clone(row.buttonParent).GetComponent<SurveyButton>()!;
            star.Object.Name = "Star " + (i + 1);
            star.buttonList = row;
            row.buttons.Add(star);
        }
        return row;
    }

    /// <summary>The star template: a star-shaped button that lights up gold.</summary>
    public static SurveyButton StarTemplate(SceneObject parent)
    {
        var o = Element(parent, "Star", new Vector2(StarSize, StarSize));
        Prefer(o, width: StarSize, height: StarSize);
        var face = Box(o, SurveyButton.UnlitColor);
        face.Sprite = PaintedPictures.Paint("Survey star", 128, p => p.Star(new Vector2(0.5f, 0.53f), 0.48f, 0.2f, 5, Color.White));
        var button = o.AddComponent<Button>(b => b.TargetGraphic = face);
        var star = o.AddComponent<SurveyButton>(s => (s.button, s.highlight) = (button, face));
        button.OnClick(star, nameof(SurveyButton.OnButtonClick), s => s.OnButtonClick());
        return star;
    }

    /// <summary>The choice template of the radio screen: a full-width row that grows with its text.</summary>
    public static SurveyRadio RadioOptionTemplate(SceneObject parent)
    {
        var o = Element(parent, "Option", new Vector2(0, Theme.TouchTarget));
        var layout = Prefer(o, height: Theme.TouchTarget, flexibleWidth: 1);
        var label = PlainLabel(Stretch(o, "Text", Theme.Space.Medium), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft, wrap: true);
        return Choice(o, label, layout, null, isRadioOption: true);
    }

    /// <summary>A copy of the choice template in the screen's group, off at first.</summary>
    public static SurveyRadio RadioOption(SurveyRadio template, SceneObject parent, string text)
    {
        var option = template.Object.Clone(parent).GetComponent<SurveyRadio>()!;
        option.Object.Name = text;
        option.text!.Text = text;
        option.toggle!.Group = parent.GetComponent<ToggleGroup>();
        Listen(option);
        option.Paint();
        return option;
    }

    /// <summary>A numbered point of a scale.</summary>
    public static SurveyRadio ScalePoint(SceneObject parent, int number, ToggleGroup group)
    {
        var o = Element(parent, "Point " + number, new Vector2(StarSize, StarSize));
        var layout = Prefer(o, height: StarSize, flexibleWidth: 1);
        var label = PlainLabel(Stretch(o, "Text"), number.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return Choice(o, label, layout, group, isRadioOption: false);
    }

    private static SurveyRadio Choice(SceneObject o, PlainText label, LayoutElement layout, ToggleGroup? group, bool isRadioOption)
    {
        var face = Box(o, Theme.Colors.Secondary, Theme.Radius.Button);
        var toggle = o.AddComponent<Toggle>(t => (t.TargetGraphic, t.Group) = (face, group));
        var choice = o.AddComponent<SurveyRadio>(r => (r.toggle, r.button, r.text, r.on, r.off, r.isRadioOption, r.layoutElement) =
            (toggle, face, label, Theme.Colors.Primary, Theme.Colors.Secondary, isRadioOption, layout));
        if (group is not null) Listen(choice);
        return choice;
    }

    /// <summary>Run-time listeners are not copied with an object, so each copy listens for itself.</summary>
    private static void Listen(SurveyRadio choice) => choice.toggle!.OnValueChanged.AddListener(choice.OnButtonClick);

    /// <summary>A wrapped text line of the given size and colour.</summary>
    public static PlainText Text(SceneObject parent, string name, string text, int size, Color color, FontStyle style = FontStyle.Regular) =>
        PlainLabel(new SceneObject(name, parent), text, size, color, TextAnchor.MiddleLeft, style, wrap: true);

    /// <summary>A red caption under a question saying what is missing; hidden at first.</summary>
    public static PlainText Hint(SceneObject parent, string name)
    {
        var hint = Text(parent, name, "", Theme.FontSize.Caption, Theme.Colors.Wrong, FontStyle.Bold);
        hint.Object.SetActive(false);
        return hint;
    }
}
