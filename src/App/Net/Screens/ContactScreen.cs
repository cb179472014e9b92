/*
 * Lays out the sign-in's contact form and wires it to a ContactUs component, which holds the
 * fields, texts and popup and receives the button clicks. Build goes from top to bottom: headings,
 * the form component with its texts, the six fields, the button row, then the popup. Field and
 * BuildPopup create the controls and store references to them, so the form's logic works on those
 * references and not on the layout.
 */
using App.Net.Contact;
using App.Ui;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using static App.Net.Screens.SignInLayout;
using static Engine.Ui.UiElements;

namespace App.Net.Screens;

/// <summary>Builds the contact form of the sign-in: six fields, each under its instruction line, send and back, and the popup for the sending and the answer.</summary>
public static class ContactScreen
{
    /// <param name="signIn">The course sign-in the form goes back to; the hub's sign-in sets its own way back.</param>
    public static OpenClose Build(SceneObject root, SignIn? signIn)
    {
        var screen = Screen(root, "ContactScreen");
        var column = Column(screen.Object, top: 340);
        column.GetComponent<VerticalLayoutGroup>()!.Spacing = Theme.Space.Small;
        Title(column, "[Contact us]");
        Text(column, "Intro", "[Contact intro]");

        // The component is added before any control because the fields, buttons and popup below
        // are all assigned to it or call it. signIn may be null here.
        var form = screen.Object.AddComponent<ContactUs>(c => c.signInScript = signIn);
        var texts = form.defaultContactServerData;
        texts.name = Texts("Contact name");
        texts.email = Texts("Contact email");
        texts.phone = Texts("Contact phone");
        // These last three are marked optional; name, email and phone keep the default of false.
        texts.companyName = Texts("Contact company", optional: true);
        texts.numberOfEmployees = Texts("Contact employees", optional: true);
        texts.message = Texts("Contact message", optional: true);
        form.nameField = Field(column, "Name", ContentType.Standard, f => f.ValidName);
        form.emailField = Field(column, "Email", ContentType.EmailAddress, f => f.ValidEmail);
        form.phoneField = Field(column, "Phone", ContentType.Standard, f => f.ValidPhone);
        // Runs on every change of the text, apart from the ValidPhone check handed over above. It
        // must follow the Field call, which sets inputField.
        form.phoneField.inputField!.OnValueChanged.AddListener(form.phoneField.NumericAndPlus);
        form.companyNameField = Field(column, "Company", ContentType.Standard, f => f.ValidName);
        form.numberOfEmployeesField = Field(column, "Employees", ContentType.IntegerNumber, f => f.ValidNumberOfEmployees);
        // With no check passed, Field leaves the message's onValidate untouched.
        form.messageField = Field(column, "Message", ContentType.Standard, null);

        Gap(column, Theme.Space.Small);
        var row = ButtonRow(column);
        ThemedControls.Button(row, "BackButton", "[Back]", primary: false).OnClick(form, nameof(ContactUs.Back), c => c.Back());
        ThemedControls.Button(row, "SendButton", "[Send]", primary: true).OnClick(form, nameof(ContactUs.Contact), c => c.Contact());
        screen.Object.AddComponent<FocusOnShow>(f => f.control = form.nameField.inputField!.Object);
        BuildPopup(screen.Object, form);
        return screen;
    }

    /// <summary>
    /// Derives three text keys from one: "Contact name" also gives "Contact name invalid" and
    /// "Contact name placeholder". Renaming a key here therefore means renaming all three
    /// translations.
    /// </summary>
    private static ContactField.ContactFieldData Texts(string key, bool optional = false) => new()
    {
        intructionText = key,
        intructionTextInvalid = key + " invalid",
        inputPlaceholderText = key + " placeholder",
        optional = optional,
    };

    /// <summary>An instruction line and its input; the check runs on the field's own text.</summary>
    private static ContactField Field(SceneObject column, string name, ContentType type, Func<ContactField, Action>? check)
    {
        // The name gets a suffix, so "Email" becomes "EmailField". Label and input start with
        // empty text; their wording is kept in the form's defaultContactServerData.
        var holder = new SceneObject(name + "Field", column);
        Group<VerticalLayoutGroup>(holder, 6, new Padding(0, 0, 0, 0));
        holder.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var instruction = ThemedFields.Label(holder, "Instruction", "", ContactField.ValidColor);
        var input = ThemedFields.TextField(holder, "Input", "", type);
        return holder.AddComponent<ContactField>(f =>
        {
            (f.inputField, f.inputText, f.inputPlaceholderText, f.intructionText) = (input, input.TextComponent, input.Placeholder, instruction);
            // The check is a function of the field because the caller has no field yet: f =>
            // f.ValidName is resolved here and yields the method bound to this very instance.
            if (check is not null) f.onValidate = check(f);
        });
    }

    /// <summary>The popup over the form: a card with the text and, for an answer or a failure, its button.</summary>
    private static void BuildPopup(SceneObject screen, ContactUs form)
    {
        // Built inactive, so opening the screen shows the form alone.
        var popup = Stretch(screen, "Popup", active: false);
        Box(popup, Theme.Colors.Scrim);
        popup.AddComponent<InputBlocker>();
        // The height of 0 is only a start: the fitter below sizes the card to its wrapped message,
        // button and padding, while the width stays fixed.
        var card = Element(popup, "Card", new System.Numerics.Vector2(Theme.DialogWidth, 0));
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Medium, new Padding(56, 56, 56, 56));
        card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        form.popupText = PlainLabel(new SceneObject("Message", card), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.UpperLeft, wrap: true);
        var ok = ThemedControls.Button(card, "OKButton", "[OK]", primary: true).OnClick(form, nameof(ContactUs.RetrySend), c => c.RetrySend());
        (form.popup, form.popupButton) = (popup, ok.Object);
    }
}
