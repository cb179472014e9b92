/*
 * Make builds one row under the given content object and returns its CertificateItem, with only
 * the parts its kind needs assigned. Pressable rows start as a themed button, lose its labels and
 * gain a horizontal body, which Heading fills for groups and courses and Certificate for
 * certificates. Labels start empty and no medal picture is set, so the holder of the returned item
 * supplies both.
 */
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Nudges.Certificates;

/// <summary>Builds the rows of the certificate list: group and course headings with their marks and counts, certificates with their medal, and the spacer.</summary>
public static class CertificateRows
{
    public enum Kind { Group, Course, Certificate, Spacer }

    private const float HeadingHeight = 104, CertificateHeight = 136;

    public static CertificateItem Make(SceneObject content, Kind kind)
    {
        // Returns before the button is made, so a spacer has no click handler and its item's text,
        // mark and progress fields are not assigned here.
        if (kind == Kind.Spacer)
        {
            var spacer = new SceneObject("Spacer", content);
            Prefer(spacer, height: 4, flexibleWidth: 1);
            return spacer.AddComponent<CertificateItem>();
        }
        bool heading = kind != Kind.Certificate;
        var button = ThemedControls.Button(content, kind.ToString(), "", primary: false, height: heading ? HeadingHeight : CertificateHeight);
        // Must run before the body is filled: it switches off every label under the button, and
        // would hide the row's own texts if moved below.
        foreach (var label in button.Object.GetComponentsInChildren<PlainText>(includeInactive: true)) label.Object.SetActive(false);
        if (button.TargetGraphic is Image face) face.Color = kind == Kind.Group ? Theme.Colors.Secondary : Theme.Colors.Surface;
        var row = button.Object.AddComponent<CertificateItem>();
        button.OnClick(row, nameof(CertificateItem.OnClick), r => r.OnClick());
        var body = Stretch(button.Object, "Body");
        // Course headings start 56 units in; groups and certificates use the medium space.
        var group = Group<HorizontalLayoutGroup>(body, Theme.Space.Medium, new Padding(kind == Kind.Course ? 56 : Theme.Space.Medium, Theme.Space.Medium, Theme.Space.Small, Theme.Space.Small));
        (group.ChildForceExpandWidth, group.ChildAlignment) = (false, TextAnchor.MiddleLeft);
        return heading ? Heading(row, body, kind) : Certificate(row, body);
    }

    private static CertificateItem Heading(CertificateItem row, SceneObject body, Kind kind)
    {
        row.openImage = Mark(body, "Open", "+");
        row.closeImage = Mark(body, "Close", "-");
        // The row starts with the plus showing. The marks are separate objects, so a change of
        // state has to switch both.
        row.closeImage.SetActive(false);
        // With forced expansion off, the flexible title takes the spare width and pushes the count
        // to the far end.
        row.topText = Label(body, "Title", kind == Kind.Group ? Theme.FontSize.Body : Theme.FontSize.Caption, FontStyle.Bold, flexible: true);
        row.progressText = Label(body, "Count", Theme.FontSize.Caption, FontStyle.Bold, flexible: false);
        return row;
    }

    private static CertificateItem Certificate(CertificateItem row, SceneObject body)
    {
        var medal = new SceneObject("Medal", body);
        Prefer(medal, width: CertificateItems.MedalSize, height: CertificateItems.MedalSize);
        row.certificateImage = medal.AddComponent<Image>(i => i.PreserveAspect = true);
        var texts = new SceneObject("Texts", body);
        Prefer(texts, flexibleWidth: 1);
        Group<VerticalLayoutGroup>(texts, 2, new Padding(0, 0, 0, 0));
        row.topText = Label(texts, "Title", Theme.FontSize.Caption, FontStyle.Bold, flexible: true);
        row.doneText = Label(texts, "Done", Theme.FontSize.Caption, FontStyle.Regular, flexible: true);
        row.doneText.Color = Theme.Colors.Correct;
        var progress = new SceneObject("Progress", texts);
        Group<HorizontalLayoutGroup>(progress, Theme.Space.Small, new Padding(0, 0, 0, 0)).ChildForceExpandWidth = false;
        // Holding the container lets one switch hide message, bar and value together; the done
        // line sits outside it.
        row.progress = progress;
        row.progressMessage = Label(progress, "Message", Theme.FontSize.Caption, FontStyle.Regular, flexible: false);
        var track = new SceneObject("Track", progress);
        Prefer(track, width: 200, height: 20);
        Box(track, Theme.Colors.Secondary, 10);
        var fill = Stretch(track, "Fill");
        // The fill spans the whole track and is cut by its fill amount, not resized: at 0.25 it
        // covers about 50 of the 200 units.
        row.progressImage = Box(fill, Theme.Colors.Primary, 10);
        (row.progressImage.FillMethod, row.progressImage.Type) = (FillMethod.Horizontal, ImageType.Filled);
        row.progressText = Label(progress, "Value", Theme.FontSize.Caption, FontStyle.Bold, flexible: false);
        return row;
    }

    private static SceneObject Mark(SceneObject body, string name, string sign)
    {
        var o = new SceneObject(name, body);
        // Both signs get the same width, so the title does not shift when one replaces the other.
        Prefer(o, width: 40);
        PlainLabel(o, sign, Theme.FontSize.Title, Theme.Colors.Primary, TextAnchor.MiddleCenter, FontStyle.Bold);
        return o;
    }

    /// <summary>
    /// The flexible flag decides two things: a flexible label takes spare width and wraps, while a
    /// fixed one does neither.
    /// </summary>
    private static PlainText Label(SceneObject parent, string name, int size, FontStyle style, bool flexible)
    {
        var o = new SceneObject(name, parent);
        if (flexible) Prefer(o, flexibleWidth: 1);
        return PlainLabel(o, "", size, Theme.Colors.Ink, TextAnchor.MiddleLeft, style, wrap: flexible);
    }
}
