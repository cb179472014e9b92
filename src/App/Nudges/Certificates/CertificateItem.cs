using App.Core;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Nudges.Certificates;

/// <summary>One row of the certificate list: a group, a course, a certificate, or the spacer a collapsed row shows.</summary>
public class CertificateItem : Component
{
    public const string Spacer = "spacer";

    public TextGraphic? topText, doneText, progressMessage, progressText;
    public SceneObject? progress;
    public Image? progressImage, certificateImage;

    /// <summary>The collapsed and expanded marks; only group and course rows have them.</summary>
    public SceneObject? openImage, closeImage;

    /// <summary>The row's children; the first child of a group or course row is its spacer.</summary>
    public List<CertificateItem> certificateItems = [];

    /// <summary>The group name on a group row, the course name on a course row, "spacer" on a spacer row, none on a certificate row.</summary>
    public string? course;

    public NudgeData.Certificate? certificate;
    public bool expanded;
    public Action<CertificateItem>? onClickButton;

    /// <summary>The medals by <see cref="NudgeData.Certificate.Medal"/>: awarded first, then the locked ones.</summary>
    public Func<int, Sprite?>? medals;

    public bool IsExpandable => openImage is not null;

    public bool SameRow(CertificateItem other) => course is not null && course == other.course;

    public void OnClick()
    {
        ButtonAudio.Of(Host)?.Neutral();
        onClickButton?.Invoke(this);
    }

    /// <summary>Shows the certificate's medal and its award date, or its progress towards the award.</summary>
    public void SetCertificate(NudgeData.Certificate? shown)
    {
        certificate = shown;
        if (shown is null) return;
        bool awarded = shown.Done();
        if (certificateImage is not null) certificateImage.Sprite = medals?.Invoke((int)shown.medal + (awarded ? 0 : MedalPictures.Colours.Length));
        progress?.SetActive(!awarded);
        doneText?.Object.SetActive(awarded);
        if (awarded)
        {
            if (doneText is not null) doneText.Text = string.Format(Core.Translation.translate.ConvertString("Awarded on: {0}"), AwardedOn(shown.done));
            return;
        }
        if (progressMessage is not null) progressMessage.Text = Core.Translation.translate.ConvertString("Unlock progress:");
        var (text, share) = Progress(shown);
        if (progressText is not null) progressText.Text = text;
        if (progressImage is not null) progressImage.FillAmount = share;
    }

    /// <summary>The award date as the device writes long dates; a text that is no date is shown as it is.</summary>
    private static string AwardedOn(string done) =>
        DateTime.TryParse(done, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out var date) ? GeneralData.LongDate(date) : done;

    /// <summary>
    /// A course certificate's progress is the whole percentage of the course's scheduled questions,
    /// any other one's the count towards its target; a target of 0 shows no progress.
    /// </summary>
    public static (string Text, float Share) Progress(NudgeData.Certificate certificate)
    {
        bool perQuestion = certificate.type is NudgeData.Certificate.Type.play_course or NudgeData.Certificate.Type.correct_course or NudgeData.Certificate.Type.nudge_course;
        int target = perQuestion ? NudgeData.QuestionsInCourse(certificate.courseID) : certificate.total;
        float share = target > 0 ? Math.Clamp(certificate.value / (float)target, 0, 1) : 0;
        if (perQuestion) return ((target > 0 ? certificate.value * 100 / target : 0) + "%", share);
        return (certificate.value + "/" + certificate.total, share);
    }

    /// <summary>Opens or closes the row's children; a closing parent keeps its open children marked open, so they open again with it.</summary>
    public void ShowChildren(bool show, bool all)
    {
        expanded = show;
        foreach (var child in certificateItems.Skip(1))
        {
            if (child.IsExpandable && (all || child.expanded))
            {
                child.ShowChildren(show, all);
                if (!all && !show) child.expanded = true;
            }
            child.Object.SetActive(show);
        }
        if (certificateItems.Count > 0) certificateItems[0].Object.SetActive(!show);
        openImage?.SetActive(!show);
        closeImage?.SetActive(show);
    }

    /// <summary>The row's spacer shows while it is collapsed.</summary>
    public bool Collapsed => certificateItems.Count > 0 && certificateItems[0].Object.ActiveSelf;
}
