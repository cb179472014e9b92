using System.Text.RegularExpressions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Net.Contact;

/// <summary>One input of the contact form: its instruction line above it, which turns red with its own text when the field's check fails.</summary>
public class ContactField : Component
{
    /// <summary>The texts of one field.</summary>
    public class ContactFieldData
    {
        public string intructionText = "";
        public string intructionTextInvalid = "";
        public string inputPlaceholderText = "";
        public bool optional;
    }

    public const string allowedPhoneCharacters = "0123456789+ ";

    /// <summary>Instructions read white on the form's dark background; a failed check shows in a red that reads there too.</summary>
    public static readonly Color ValidColor = Color.White;
    public static readonly Color InvalidColor = new(1f, 0.55f, 0.55f);

    public InputField? inputField;
    public TextGraphic? inputText, inputPlaceholderText, intructionText;
    public bool optional;

    /// <summary>The field's check, one of the four below.</summary>
    public Action? onValidate;

    public bool validated = true;
    public ContactFieldData defaultData = new();

    private string Entered => inputField?.Text ?? "";

    /// <summary>Runs the check unless the field is optional, shows the result and returns it.</summary>
    public bool Validate()
    {
        validated = true;
        if (!optional) onValidate?.Invoke();
        SetValid(validated);
        return validated;
    }

    public void SetValid(bool valid)
    {
        validated = valid;
        if (intructionText is null) return;
        intructionText.Text = valid ? defaultData.intructionText : defaultData.intructionTextInvalid;
        intructionText.Color = valid ? ValidColor : InvalidColor;
    }

    public void SetData(ContactFieldData data)
    {
        defaultData = data;
        if (inputPlaceholderText is not null) inputPlaceholderText.Text = data.inputPlaceholderText;
        optional = data.optional;
        SetValid(validated);
    }

    public void ValidName() => validated = Entered.Length >= 1;

    public void ValidNumberOfEmployees() => validated = Entered.Length >= 1;

    public void ValidPhone() => validated = Entered.Length > 7;

    public void ValidEmail() => validated = IsEmail(Entered);

    public static bool IsEmail(string text) => EmailPattern.IsMatch(text);

    /// <summary>Keeps only the characters a telephone number is written with, in their order.</summary>
    public void NumericAndPlus(string text)
    {
        var kept = new string(text.Where(c => allowedPhoneCharacters.Contains(c)).ToArray());
        if (inputField is not null && kept != text) inputField.Text = kept;
    }

    /// <summary>
    /// A quoted local part or a run of word characters, single dots and the allowed signs that starts
    /// and ends with a letter or digit; "@"; then an address literal of four numbers in brackets, or
    /// labels each ending with a dot before a final label of 2 to 24 letters, digits and hyphens.
    /// </summary>
    private static readonly Regex EmailPattern = new("""^(?:"(?:.+?)(?<!\\)"|[0-9a-z](?:(?:\.(?!\.))|[-!#$%&'*+/=?^`{}|~\w])*(?<=[0-9a-z]))@(?:\[\d{1,3}\.\d{1,3}\.\d{1,3}\.\d{1,3}\]|(?:[0-9a-z][-\w]*\.)+[0-9a-z][-0-9a-z]{0,22}[0-9a-z])$""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
}
