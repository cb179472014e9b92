using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Net.Contact;

/// <summary>
/// The contact form a refused sign-in offers: the student writes to the makers, addressed by the
/// session token of the refusal, so no sign-in is needed. Each field checks itself; a popup shows
/// the sending and the answer.
/// </summary>
public partial class ContactUs : Component
{
    /// <summary>The form's texts, as translation keys.</summary>
    public class ContactServerData
    {
        public ContactField.ContactFieldData name = new(), email = new(), phone = new(), companyName = new(), numberOfEmployees = new(), message = new();
        public string error406Text = "Contact 406";
        public string errorNoEmailEntered = "Contact no e-mail";
        public string contactEnterText = "", contactConfirmText = "", contactBackText = "", warning = "";
    }

    /// <summary>The answer to a message.</summary>
    public class ResponseData
    {
        public string? status;
        public string? response_text;
    }

    public static ContactUs? instance { get; set; }

    public ContactField? nameField, emailField, phoneField, companyNameField, numberOfEmployeesField, messageField;
    public TextGraphic? contactEnterText, contactConfirmText, contactBackText, warning;
    public SceneObject? popup, popupButton;
    public TextGraphic? popupText;
    public SignIn? signInScript;

    /// <summary>The hub's sign-in, when the form is the hub's: Back returns to its e-mail screen.</summary>
    public SignIn_Hub? hubSignIn;
    public ContactSendServerData.SubjectType subjectType = ContactSendServerData.SubjectType.none;
    public ContactServerData defaultContactServerData = new();

    protected override void OnCreate() => instance = this;

    /// <summary>Opening the form: every field valid, the e-mail filled in, the texts applied, the popup hidden.</summary>
    protected override void OnEnable()
    {
        foreach (var field in Fields()) field.SetValid(true);
        emailField?.inputField?.SetTextWithoutNotify(GeneralData.UserEmailAddress ?? "");
        SetData();
        popup?.SetActive(false);
    }

    private IEnumerable<ContactField> Fields() =>
        new[] { nameField, emailField, phoneField, companyNameField, numberOfEmployeesField, messageField }.OfType<ContactField>();

    public void SetData()
    {
        var texts = defaultContactServerData;
        nameField?.SetData(Translated(texts.name));
        emailField?.SetData(Translated(texts.email));
        phoneField?.SetData(Translated(texts.phone));
        companyNameField?.SetData(Translated(texts.companyName));
        numberOfEmployeesField?.SetData(Translated(texts.numberOfEmployees));
        messageField?.SetData(Translated(texts.message));
        SetCaption(contactEnterText, texts.contactEnterText);
        SetCaption(contactConfirmText, texts.contactConfirmText);
        SetCaption(contactBackText, texts.contactBackText);
        SetCaption(warning, texts.warning);
    }

    private static ContactField.ContactFieldData Translated(ContactField.ContactFieldData keys) => new()
    {
        intructionText = translate.ConvertString(keys.intructionText),
        intructionTextInvalid = translate.ConvertString(keys.intructionTextInvalid),
        inputPlaceholderText = translate.ConvertString(keys.inputPlaceholderText),
        optional = keys.optional,
    };

    private static void SetCaption(TextGraphic? caption, string key)
    {
        if (caption is not null && key.Length > 0) caption.Text = translate.ConvertString(key);
    }

    public void SetSubject(ContactSendServerData.SubjectType subject) => subjectType = subject;

    /// <summary>The text the sign-in shows for a 406 refusal.</summary>
    public static string Error406() => translate.ConvertString((instance?.defaultContactServerData ?? new()).error406Text);

    /// <summary>The text the sign-in shows when no address was typed.</summary>
    public static string ErrorNoEmailEntered() => translate.ConvertString((instance?.defaultContactServerData ?? new()).errorNoEmailEntered);

    /// <summary>The send button: every field shows its check, the first wrong one takes the typing; with all right, the message goes.</summary>
    public void Contact()
    {
        if (popup is { ActiveSelf: true }) return;
        ContactField? firstInvalid = null;
        foreach (var (field, name) in new[] { (nameField, "name"), (emailField, "email"), (phoneField, "phone"), (companyNameField, "companyName"), (numberOfEmployeesField, "numberOfEmployees") })
        {
            if (field is null || field.Validate()) continue;
            Debug.Log("Contact Us Invalid " + name);
            firstInvalid ??= field;
        }
        if (firstInvalid is not null)
        {
            firstInvalid.inputField?.ActivateInputField();
            return;
        }
        ShowPopup(translate.ConvertString("Sending Data"), withButton: false);
        SendData(OnDataSent);
    }

    /// <summary>Buttons that send at once with a fixed subject, without checks.</summary>
    public void SendData(int subject)
    {
        subjectType = (ContactSendServerData.SubjectType)subject;
        SendData(OnDataSent_NoError);
    }

    public void Back()
    {
        ButtonAudio.instance?.Neutral();
        signInScript?.signIn?.Open();
        signInScript?.contact?.Close();
        hubSignIn?.CloseContact();
    }

    /// <summary>The retry of a failed send: the popup goes, so the student can send again.</summary>
    public void RetrySend() => popup?.SetActive(false);

    private void ShowPopup(string text, bool withButton)
    {
        if (popupText is not null) popupText.Text = text;
        popupButton?.SetActive(withButton);
        popup?.SetActive(true);
    }
}
