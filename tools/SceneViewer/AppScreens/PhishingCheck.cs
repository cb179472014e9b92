using App.Core.Translation;
using App.Minigames;
using App.Ui;
using Engine.Scenes;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace SceneViewer.AppScreens;

/// <summary>
/// A short minigame: e-mails arrive one at a time and the student says whether each is safe or
/// phishing, learns why, and at the end how many were spotted; Finish leads on to the next screen.
/// </summary>
public class PhishingCheck : Minigame
{
    /// <summary>One e-mail: the translation keys of its sender, subject and the reason behind the answer.</summary>
    public sealed record Mail(string Sender, string Subject, bool Phishing, string Why);

    public static readonly Mail[] Mails =
    [
        new("Phishing mail 1 sender", "Phishing mail 1 subject", true, "Phishing mail 1 why"),
        new("Phishing mail 2 sender", "Phishing mail 2 subject", false, "Phishing mail 2 why"),
        new("Phishing mail 3 sender", "Phishing mail 3 subject", true, "Phishing mail 3 why"),
    ];

    public TextGraphic? counter, sender, subject, feedback, nextText;
    public SceneObject? answers, nextButton, safeButton;

    public int index, spotted;

    protected override void OnEnable()
    {
        base.OnEnable();
        (index, spotted) = (0, 0);
        ShowMail();
    }

    private void ShowMail()
    {
        var mail = Mails[index];
        counter?.Text = string.Format(translate.ConvertString("Phishing counter"), index + 1, Mails.Length);
        sender?.Text = translate.ConvertString(mail.Sender);
        subject?.Text = translate.ConvertString(mail.Subject);
        feedback?.Object.SetActive(false);
        nextButton?.SetActive(false);
        answers?.SetActive(true);
        if (safeButton is not null) EventSystem.Find(Host)?.OfferFocus(safeButton);
    }

    /// <summary>The student's answer: whether the shown e-mail is phishing.</summary>
    public void Answer(bool phishing)
    {
        var mail = Mails[index];
        bool right = phishing == mail.Phishing;
        if (right) spotted++;
        var verdict = translate.ConvertString(right ? "Phishing right" : "Phishing wrong") + " " + translate.ConvertString(mail.Why);
        bool last = index == Mails.Length - 1;
        if (last) verdict += "\n" + string.Format(translate.ConvertString("Phishing result"), spotted, Mails.Length);
        feedback?.Text = verdict;
        feedback?.Color = right ? Theme.Colors.Correct : Theme.Colors.Wrong;
        feedback?.Object.SetActive(true);
        answers?.SetActive(false);
        nextText?.Text = translate.ConvertString(last ? "Finish" : "Next");
        nextButton?.SetActive(true);
        if (nextButton is not null) EventSystem.Find(Host)?.OfferFocus(nextButton);
    }

    public void OnClickSafe() => Answer(phishing: false);

    public void OnClickPhishing() => Answer(phishing: true);

    /// <summary>The next e-mail; after the last, on to the screen that follows the minigame.</summary>
    public void OnClickNext()
    {
        if (++index < Mails.Length) ShowMail();
        else PanelButtonPressed();
    }
}
