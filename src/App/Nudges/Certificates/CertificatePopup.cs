using App.Ui;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Nudges.Certificates;

/// <summary>The award of a certificate: its medal and its name over the screen, until the student closes it.</summary>
public class CertificatePopup : Component
{
    public SceneObject? dialog;
    public Image? medalImage;
    public PlainText? nameText;
    public SceneObject? okButton;

    /// <summary>The medals bronze to platinum, by <see cref="NudgeData.Certificate.Medal"/>; each is painted at its first award, as painting them all would slow the start.</summary>
    private readonly Sprite?[] medals = new Sprite?[MedalPictures.Colours.Length];

    public void Show(NudgeData.Certificate certificate)
    {
        if (medalImage is not null && (int)certificate.medal is var m && m >= 0 && m < medals.Length) medalImage.Sprite = medals[m] ??= Medal(m);
        if (nameText is not null) nameText.Text = certificate.name ?? "";
        dialog?.SetActive(true);
        if (okButton is not null) EventSystem.Find(Host)?.OfferFocus(okButton);
    }

    public void OnClickOK()
    {
        ButtonAudio.Of(Host)?.Neutral();
        dialog?.SetActive(false);
    }

    /// <summary>The popup, hidden, with medals painted in the app's look.</summary>
    public static CertificatePopup Build(SceneObject parent)
    {
        var d = ThemedControls.Dialog(parent, "CertificatePopup", "[Certificate awarded]");
        var medal = new SceneObject("Medal", d.Card);
        medal.SetSiblingIndex(1);
        Prefer(medal, height: MedalSize);
        var image = medal.AddComponent<Image>(i => i.PreserveAspect = true);
        d.Message.FontSize = Theme.FontSize.Title;
        d.Message.Color = Theme.Colors.Ink;
        d.Message.Alignment = TextAnchor.MiddleCenter;
        d.Title!.GetComponent<PlainText>()!.Alignment = TextAnchor.MiddleCenter;
        var popup = d.Root.AddComponent<CertificatePopup>(p => (p.dialog, p.medalImage, p.nameText) = (d.Root, image, d.Message));
        popup.okButton = d.PressedByEscape(d.AddButton("OKButton", "[OK]", primary: true)).OnClick(popup, nameof(OnClickOK), p => p.OnClickOK()).Object;
        return popup;
    }

    private const int MedalSize = 240;

    private static Sprite Medal(int i) => MedalPictures.Paint((NudgeData.Certificate.Medal)i, awarded: true, MedalSize);
}
