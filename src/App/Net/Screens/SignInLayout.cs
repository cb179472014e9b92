using System.Numerics;
using App.Ui;
using App.Ui.Dialogs;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Net.Screens;

/// <summary>The common parts of the sign-in's screens: each a full-screen step that fades, holding a column of title, text, fields and buttons on the dark background.</summary>
internal static class SignInLayout
{
    public const float ColumnWidth = 880;

    /// <summary>The light text on the sign-in's dark background, and its quieter companion.</summary>
    public static readonly Color OnDark = Color.White;
    public static readonly Color OnDarkMuted = new(0.80f, 0.86f, 0.95f);

    /// <summary>A note that something is missing, warm enough to be seen on the dark background.</summary>
    public static readonly Color OnDarkWarning = new(1f, 0.82f, 0.55f);

    /// <summary>The product's name near the top of a start-up screen.</summary>
    public static void Brand(SceneObject root)
    {
        var brand = Element(root, "Product", new Vector2(ColumnWidth, 120), anchor: new Vector2(0.5f, 1));
        brand.Transform.AnchoredPosition = new Vector2(0, -220);
        PlainLabel(brand, "[Compliance Trainer]", Theme.FontSize.Title + 12, OnDark, TextAnchor.MiddleCenter, FontStyle.Bold);
    }

    /// <summary>A screen of the flow: switched off, with its fade.</summary>
    public static OpenClose Screen(SceneObject parent, string name)
    {
        var screen = Stretch(parent, name, active: false);
        return screen.AddComponent<OpenClose>(o => (o.fadeInTime, o.fadeOutTime) = (0.3f, 0.3f));
    }

    /// <summary>The column of a screen, below the product's name; its height follows its content.</summary>
    public static SceneObject Column(SceneObject screen, float top = 420)
    {
        var anchor = new Vector2(0.5f, 1);
        var column = Element(screen, "Column", new Vector2(ColumnWidth, 0), anchor: anchor, pivot: anchor);
        column.Transform.AnchoredPosition = new Vector2(0, -top);
        Group<VerticalLayoutGroup>(column, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        column.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        return column;
    }

    public static PlainText Title(SceneObject column, string text) =>
        PlainLabel(new SceneObject("Title", column), text, Theme.FontSize.Title, OnDark, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: true);

    public static PlainText Text(SceneObject column, string name, string text) =>
        PlainLabel(new SceneObject(name, column), text, Theme.FontSize.Body, OnDarkMuted, TextAnchor.UpperLeft, wrap: true);

    /// <summary>Space of a given height in a column.</summary>
    public static void Gap(SceneObject column, float height) => Prefer(new SceneObject("Gap", column), height: height);

    /// <summary>A screen with one field that takes the typing when shown and submits on Return: its title, text, label and field.</summary>
    public static (OpenClose Screen, SceneObject Column, InputField Field) EntryScreen(SceneObject root, string name, string title, string intro,
        string label, string fieldName, string placeholder, ContentType type, Action submit, string? emptyNote = null)
    {
        var screen = Screen(root, name);
        var column = Column(screen.Object);
        Title(column, title);
        Text(column, "Intro", intro);
        Gap(column, Theme.Space.Small);
        ThemedFields.Label(column, "Label", label, OnDark);
        var field = ThemedFields.TextField(column, fieldName, placeholder, type);
        field.OnSubmit.AddListener(_ => submit());
        if (emptyNote is not null)
        {
            var note = new SceneObject(fieldName + "Note", column, active: false);
            PlainLabel(note, emptyNote, Theme.FontSize.Caption, OnDarkWarning, TextAnchor.UpperLeft, wrap: true);
            field.Object.AddComponent<EmptyFieldNote>(n => (n.field, n.note) = (field, note));
        }
        screen.Object.AddComponent<FocusOnShow>(f => f.control = field.Object);
        return (screen, column, field);
    }

    /// <summary>The PIN screen up to its buttons: the PIN field and the stay-signed-in toggle, then a row for the caller's buttons.</summary>
    public static (OpenClose Screen, SceneObject Column, InputField Pin, SceneObject Keep, SceneObject Buttons) PinScreen(SceneObject root, Action submit)
    {
        var (screen, column, pin) = EntryScreen(root, "PinScreen", "[Enter your PIN]", "[PIN intro]", "[PIN]", "Pin", "[PIN placeholder]", ContentType.Pin, submit);
        var keep = new SceneObject("KeepSignedIn", column);
        Prefer(keep, height: 72);
        var toggle = DefaultControls.Toggle(keep, "Toggle", "[Keep me signed in]");
        toggle.Transform.Stretch();
        foreach (var label in toggle.Object.GetComponentsInChildren<PlainText>(includeInactive: true))
            (label.Color, label.FontSize) = (OnDark, Theme.FontSize.Caption);
        return (screen, column, pin, keep, ButtonRow(column));
    }

    /// <summary>The connecting panel: its title and the busy indicator with its caption, which the panel shows once the wait lasts.</summary>
    public static (OpenClose Screen, SceneObject Busy) ConnectingScreen(SceneObject root)
    {
        var screen = Screen(root, "Connecting");
        var column = Column(screen.Object, top: 760);
        PlainLabel(new SceneObject("Title", column), "[Signing in]", Theme.FontSize.Title, OnDark, TextAnchor.MiddleCenter, FontStyle.Bold);
        var display = new SceneObject("Busy", column);
        Prefer(display, height: 120);
        BusyDots.Build(display, "Dots", OnDark);
        PlainLabel(Element(display, "Caption", new Vector2(ColumnWidth, 48), anchor: new Vector2(0.5f, 0)),
            "[Contacting the training server]", Theme.FontSize.Caption, OnDarkMuted, TextAnchor.MiddleCenter);
        return (screen, display);
    }

    /// <summary>The sign-in error screen: a picture or a title, the message, the optional button and Try again, which has the focus.</summary>
    public static (OpenClose Screen, serverError Panel) ErrorScreen(SceneObject root, Action<serverError> owner)
    {
        var screen = Screen(root, "ErrorScreen");
        var column = Column(screen.Object);
        var picture = new SceneObject("Picture", column);
        Prefer(picture, height: 240);
        var image = picture.AddComponent<Image>(i => (i.PreserveAspect, i.Enabled) = (true, false));
        var title = Title(column, "[Sign-in problem]");
        var text = RichLabel(new SceneObject("Message", column), "", Theme.FontSize.Body, OnDarkMuted, TextAnchor.UpperLeft);
        text.WordWrap = true;
        Gap(column, Theme.Space.Small);
        var row = ButtonRow(column);
        var panel = screen.Object.AddComponent<serverError>(e =>
        {
            (e.errorText, e.errorTitle, e.errorImage) = (text, title.Object, image);
            owner(e);
        });
        panel.optionalButton = ThemedControls.Button(row, "OptionButton", "[Write to us]", primary: false).OnClick(panel, nameof(serverError.Option), e => e.Option()).Object;
        ThemedControls.Button(row, "TryAgainButton", "[Try again]", primary: true).OnClick(panel, nameof(serverError.TryAgain), e => e.TryAgain());
        screen.Object.AddComponent<FocusOnShow>(f => f.control = row.FindChild("TryAgainButton"));
        return (screen, panel);
    }

    /// <summary>A row of buttons sharing the width, the primary one last.</summary>
    public static SceneObject ButtonRow(SceneObject column)
    {
        var row = new SceneObject("Buttons", column);
        Prefer(row, height: Theme.TouchTarget);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        return row;
    }
}
