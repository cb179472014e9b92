/*
 * Assembles the survey's whole object tree in code and hands its parts to one Survey component,
 * which is returned to the caller. Build runs once from top to bottom: the helpers create a branch
 * each and write the objects they make into the survey's fields and its per-screen data objects.
 * No survey content is set here; titles, questions and button labels start empty. Clicks and
 * comment edits are wired to methods of the Survey, so control leaves this class as soon as the
 * tree stands.
 */
using App.Ui;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Nudges.Surveys;

/// <summary>
/// Builds the survey panel: one card with the survey's title and progress, the seven screens (of
/// which one shows at a time), a status line while the survey loads or sends, and Back and Next;
/// over it the dialog that offers Retry or leaving after a failure.
/// </summary>
public static class SurveyScreen
{
    /// <summary>The number of points of the scale screen's rating.</summary>
    public const int ScalePoints = 5;

    /// <summary>How long a screen takes to slide out, and the next to slide in.</summary>
    public const float SlideSeconds = 0.3f;

    /// <summary>
    /// The Survey component is added before any branch is built, because the helpers write into its
    /// data objects and bind their buttons to it. A new part needs both its object here and the
    /// field that lets the survey reach it.
    /// </summary>
    public static Survey Build(SceneObject parent)
    {
        var (panel, card) = ScreenCard.Build(parent, "Survey");
        var survey = panel.AddComponent<Survey>();
        // Known to the host from the start, so a course's end can open it before it was ever shown.
        Core.HostInstances.Of(parent.Host).Set(survey);

        // Top row, header, status, screens and buttons are all created under the card in this
        // sequence, so moving a call changes the order of the card's children.
        BuildTop(card, survey);
        var header = Column(card, "Header", Theme.Space.Small);
        survey.header = header;
        survey.title = SurveyWidgets.Text(header, "Title", "", Theme.FontSize.Title, Theme.Colors.Ink, FontStyle.Bold);
        survey.progress = ThemedControls.FillBar(header, "Progress", 16, Theme.Colors.Primary);

        // Starts switched off, dots and message together, so activating this one object brings up
        // the whole line.
        var status = new SceneObject("Status", card, active: false);
        Group<HorizontalLayoutGroup>(status, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: false);
        BusyDots.Build(status, "Busy", Theme.Colors.Primary);
        survey.statusText = PlainLabel(new SceneObject("Message", status), "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        survey.status = status;

        // All seven screens are created inactive under this column, so it stays empty until one of
        // them is activated.
        var display = Column(card, "Screens", Theme.Space.Medium);
        survey.panelDisplay = display;
        // The text screens come back as new data objects that replace the survey's fields, whereas
        // the select, star, radio and scale helpers fill data objects the survey must already
        // hold.
        survey.partakeData = TextScreen(display, "Partake");
        BuildSelect(display, survey.selectData);
        BuildStar(display, survey.starData);
        BuildRadio(display, survey);
        BuildScale(display, survey);
        survey.endingData = TextScreen(display, "Ending");
        survey.thanksData = TextScreen(display, "Thanks");
        // Must follow the screen helpers, since it reads the objects they stored. Partake is left
        // out, so it gets no slide component and code that moves between screens can't count on
        // one there.
        foreach (var screen in new[] { survey.selectData.select, survey.starData.star, survey.radioData.radio, survey.scaleData.scale, survey.endingData.screen, survey.thanksData.screen })
            Slide(screen!);

        var buttons = new SceneObject("Buttons", card);
        Prefer(buttons, height: Theme.TouchTarget);
        Group<HorizontalLayoutGroup>(buttons, Theme.Space.Medium, new Padding(0, 0, Theme.Space.Small, 0));
        // Both buttons are created without a label; their text graphics are handed to the survey
        // so that the wording can be set later.
        var back = ThemedControls.Button(buttons, "BackButton", "", primary: false).OnClick(survey, nameof(Survey.ClickOnButtonBack), s => s.ClickOnButtonBack());
        var next = ThemedControls.Button(buttons, "NextButton", "", primary: true).OnClick(survey, nameof(Survey.ClickOnButtonNext), s => s.ClickOnButtonNext());
        (survey.buttonBack, survey.backButtonText) = (back.Object, back.Object.GetComponentInChildren<TextGraphic>(includeInactive: true));
        (survey.buttonNext, survey.nextButtonText) = (next.Object, next.Object.GetComponentInChildren<TextGraphic>(includeInactive: true));

        BuildTemplates(panel, survey);
        BuildErrorDialog(panel, survey);
        return survey;
    }

    /// <summary>The height of the row with the survey's logo and its Done control.</summary>
    public const float TopHeight = 96;

    /// <summary>The survey's logo, hidden until it arrives, and Done.</summary>
    private static void BuildTop(SceneObject card, Survey survey)
    {
        var top = new SceneObject("Top", card);
        Prefer(top, height: TopHeight);
        var group = Group<HorizontalLayoutGroup>(top, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: false);
        (group.ChildAlignment, group.ChildForceExpandWidth) = (TextAnchor.MiddleLeft, false);
        // The image goes into the survey's list of logos rather than a field of its own. Its box
        // is 3 times the row height, 288 by 96, and PreserveAspect keeps a picture of another
        // shape from being stretched to fill it.
        var logo = new SceneObject("Logo", top, active: false);
        Prefer(logo, width: 3 * TopHeight, height: TopHeight);
        survey.logos.Add(logo.AddComponent<Image>(i => (i.PreserveAspect, i.Color) = (true, Color.White)));
        // An empty spacer that takes the row's spare width and so pushes Done to the far end. It
        // works because the group doesn't force its children to expand and Done has a flexible
        // width of 0.
        Prefer(new SceneObject("Space", top), flexibleWidth: 1);
        var done = ThemedControls.Button(top, "DoneButton", "[Done]", primary: false, height: Theme.CompactTarget)
            .OnClick(survey, nameof(Survey.Done), s => s.Done());
        Prefer(done.Object, width: 200, height: Theme.CompactTarget, flexibleWidth: 0);
    }

    private static SceneObject Column(SceneObject parent, string name, float spacing, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        Group<VerticalLayoutGroup>(o, spacing, new Padding(0, 0, 0, 0));
        return o;
    }

    /// <summary>The screen's slide; the survey sets which side it enters from and leaves to.</summary>
    private static void Slide(SceneObject screen) => screen.AddComponent<EMOpenCloseMotion>(m =>
    {
        // Adding the component must not play the slide by itself, as the screens are only being
        // built at this point.
        m.OpenAtStart = false;
        m.triggeredAnimation = true;
        // Right and Left are only starting values. Entering slows down towards its end and leaving
        // speeds up, each over SlideSeconds, so one after the other they take 0.6 seconds.
        m.openProp.Move(EMMotionProperties.MotionDirection.Right, SlideSeconds, EMEasing.EaseType.CubicOut);
        m.closeProp.Move(EMMotionProperties.MotionDirection.Left, SlideSeconds, EMEasing.EaseType.CubicIn);
    });

    private static Survey.TextScreenData TextScreen(SceneObject parent, string name)
    {
        var screen = Column(parent, name, 0, active: false);
        return new Survey.TextScreenData { screen = screen, text = SurveyWidgets.Text(screen, "Text", "", Theme.FontSize.Body, Theme.Colors.Ink) };
    }

    private static void BuildSelect(SceneObject parent, Survey.SelectData data)
    {
        var screen = data.select = Column(parent, "Select", Theme.Space.Small, active: false);
        data.selectIntro = SurveyWidgets.Text(screen, "Intro", "", Theme.FontSize.Body, Theme.Colors.Muted);
        data.selectName = SurveyWidgets.Text(screen, "Name", "", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        // Left empty: the selectors depend on the survey's content and are copied from the
        // drop-down template.
        data.selectorParent = Column(screen, "Selectors", Theme.Space.Small);
    }

    private static void BuildStar(SceneObject parent, Survey.StarData data)
    {
        var screen = data.star = Column(parent, "Star", Theme.Space.Small, active: false);
        data.question = SurveyWidgets.Text(screen, "Question", "", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        data.starQuestionParent = Column(screen, "Rows", Theme.Space.Medium);
    }

    private static void BuildRadio(SceneObject parent, Survey survey)
    {
        var data = survey.radioData;
        var screen = data.radio = Column(parent, "Radio", Theme.Space.Small, active: false);
        data.question = SurveyWidgets.Text(screen, "Question", "", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        var options = data.questionParent = Column(screen, "Options", Theme.Space.Small);
        // The group has to sit on the options object itself and exist before the next line looks
        // it up. SurveyWidgets.RadioOption also searches its parent for it, so options placed
        // under another object would not join this group.
        options.AddComponent<ToggleGroup>();
        options.AddComponent<SurveyRadioQuestion>(q => q.questionParent = options.GetComponent<ToggleGroup>());
        data.unanswered = SurveyWidgets.Text(screen, "Unanswered", "[Please select an answer]", Theme.FontSize.Caption, survey.notAnswered, FontStyle.Bold);
        // Starts hidden, unlike the scale screen's comment block, so it must be activated before
        // the field can be used.
        var comment = data.commentObject = Column(screen, "Comment", Theme.Space.Small, active: false);
        data.commentQuestion = SurveyWidgets.Text(comment, "CommentQuestion", "", Theme.FontSize.Body, Theme.Colors.Ink);
        data.inputField = CommentField(comment, survey, "");
    }

    private static void BuildScale(SceneObject parent, Survey survey)
    {
        var data = survey.scaleData;
        var screen = data.scale = Column(parent, "Scale", Theme.Space.Small, active: false);
        // The rating and the comment block are siblings, so either can be hidden without the
        // other; the unanswered notice belongs to the rating and disappears with it.
        var rating = data.scaleObject = Column(screen, "Rating", Theme.Space.Small);
        data.question = SurveyWidgets.Text(rating, "Question", "", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        var points = new SceneObject("Points", rating);
        Prefer(points, height: SurveyWidgets.StarSize);
        Group<HorizontalLayoutGroup>(points, Theme.Space.Small, new Padding(0, 0, 0, 0));
        // Created before the loop because SurveyWidgets.ScalePoint attaches its change listener
        // only when it is given a group.
        var group = data.questionParent = points.AddComponent<ToggleGroup>();
        // Points are numbered from 1 but listed from 0: with ScalePoints at 5, the point labelled
        // 4 is questions[3]. Unlike the radio options, they are built here once and not copied
        // from a template.
        for (int i = 1; i <= ScalePoints; i++) data.questions.Add(SurveyWidgets.ScalePoint(points, i, group));
        var ends = new SceneObject("Ends", rating);
        Prefer(ends, height: Theme.FontSize.Caption * 1.5f);
        Group<HorizontalLayoutGroup>(ends, 0, new Padding(0, 0, 0, 0));
        data.start = PlainLabel(new SceneObject("Start", ends), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        data.end = PlainLabel(new SceneObject("End", ends), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleRight);
        data.unanswered = SurveyWidgets.Text(rating, "Unanswered", "[Please select a rating]", Theme.FontSize.Caption, survey.notAnswered, FontStyle.Bold);
        var comment = data.textObject = Column(screen, "Comment", Theme.Space.Small);
        data.why = SurveyWidgets.Text(comment, "Why", "", Theme.FontSize.Body, Theme.Colors.Ink);
        data.inputField = CommentField(comment, survey, "");
        // The cast gives null when the placeholder is no TextGraphic, so uncommented may be null.
        data.uncommented = data.inputField.Placeholder as TextGraphic;
    }

    private static InputField CommentField(SceneObject parent, Survey survey, string hint)
    {
        var field = ThemedFields.TextField(parent, "CommentField", hint);
        field.Object.GetComponent<Image>()!.Color = Theme.Colors.Secondary;
        // The listeners ignore the text they are passed and hand over the field itself, which lets
        // the same two survey methods serve both the radio and the scale screen and tell the
        // fields apart.
        field.OnValueChanged.AddListener(_ => survey.CommentOnChanged(field));
        field.OnEndEdit.AddListener(_ => survey.CommentOnEnd(field));
        return field;
    }

    /// <summary>The pieces the screens copy as a survey is shown, kept switched off.</summary>
    private static void BuildTemplates(SceneObject panel, Survey survey)
    {
        // The inactive parent hides the templates while they stay active themselves, so a copy
        // placed under a visible parent shows without being switched on.
        var templates = new SceneObject("Templates", panel, active: false);
        survey.selectData.dropdownPrefab = SurveyWidgets.DropDownTemplate(templates);
        survey.starData.starQuestionPrefab = SurveyWidgets.StarRowTemplate(templates);
        survey.starData.starButtonPrefab = SurveyWidgets.StarTemplate(templates);
        survey.radioData.answerPrefab = SurveyWidgets.RadioOptionTemplate(templates);
    }

    private static void BuildErrorDialog(SceneObject panel, Survey survey)
    {
        var dialog = ThemedControls.Dialog(panel, "SurveyError", null);
        survey.errorDialog = dialog.Root;
        survey.errorText = dialog.Message;
        var cancel = dialog.AddButton("CancelButton", "[Cancel]", primary: false).OnClick(survey, nameof(Survey.OnClickCancel), s => s.OnClickCancel());
        var retry = dialog.AddButton("RetryButton", "[Retry]", primary: true).OnClick(survey, nameof(Survey.OnClickRetry), s => s.OnClickRetry());
        // Escape acts as a press of Cancel, while the focus goes to Retry when the dialog shows,
        // so the two keyboard paths lead to opposite choices.
        dialog.PressedByEscape(cancel);
        dialog.Root.AddComponent<FocusOnShow>(f => f.control = retry.Object);
    }
}
