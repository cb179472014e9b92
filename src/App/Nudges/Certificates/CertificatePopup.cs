using System.Numerics;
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
    private readonly Sprite?[] medals = new Sprite?[MedalColours.Length];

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

    private static readonly Color[] MedalColours =
    [
        new(0.72f, 0.45f, 0.20f),
        new(0.66f, 0.69f, 0.73f),
        new(0.90f, 0.72f, 0.15f),
        new(0.55f, 0.75f, 0.82f),
    ];

    private static Sprite Medal(int i) => PaintedPictures.Paint("medal_" + (NudgeData.Certificate.Medal)i, MedalSize, p =>
    {
        p.Polygon([new(0.30f, 0.02f), new(0.45f, 0.02f), new(0.58f, 0.45f), new(0.43f, 0.45f)], Theme.Colors.Primary);
        p.Polygon([new(0.55f, 0.02f), new(0.70f, 0.02f), new(0.57f, 0.45f), new(0.42f, 0.45f)], Theme.Colors.Header);
        p.Circle(new Vector2(0.5f, 0.64f), 0.32f, MedalColours[i]);
        p.Ring(new Vector2(0.5f, 0.64f), 0.26f, 0.025f, Color.White);
        p.Star(new Vector2(0.5f, 0.65f), 0.17f, 0.07f, 5, Color.White);
    });
}
