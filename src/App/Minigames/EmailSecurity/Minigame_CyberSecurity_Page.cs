using App.Core.Content.MinigameData;
using App.Core.Pictures;
using App.Quiz.Timers;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Minigames.EmailSecurity;

/// <summary>
/// One e-mail of the inbox, shown in the reading pane: its texts and pictures come from the content
/// e-mail <see cref="fromJson"/> names (a negative index keeps the texts laid out in the scene), its
/// own countdown says when its time is up, and its decision is the panel's.
/// </summary>
public partial class Minigame_CyberSecurity_Page : Component
{
    /// <summary>The domain the scene's sender details are written with, replaced by the customer's own.</summary>
    public const string PlaceholderDomain = "yourfirm.example";

    public int fromJson = -1;

    /// <summary>A practice e-mail: a right decision on it is not scored.</summary>
    public bool tutorial;

    public SceneObject? detailsExpand;
    public SpriteNameMapping? spriteNameMapping;
    public Selectable? scrollbar, details, attachOrLink, spam, reply;

    /// <summary>The attachment's control, which the arrows reach in the link's place when the e-mail has no link.</summary>
    public Selectable? attachment;

    /// <summary>Raised once per showing when the e-mail's own countdown has run out.</summary>
    public readonly SceneEvent onCountedDown = new();

    /// <summary>The widest a body picture is drawn.</summary>
    public float pictureWidth = 800;

    public Selectable[] selectables = [];
    public TextGraphic[] texts = [];
    public CountdownNumberTimer? countDown;
    public EMOpenCloseMotion? anim;

    public string? answer, right, wrong, explanation;
    public int previousFromJson = -1;

    protected override void OnCreate()
    {
        WireNavigation();
        selectables = [.. Object.GetComponentsInChildren<Selectable>(includeInactive: true)];
        texts = [.. Object.GetComponentsInChildren<TextGraphic>(includeInactive: true)];
        countDown = Object.GetComponentInChildren<CountdownNumberTimer>(includeInactive: true);
        anim = Object.GetComponent<EMOpenCloseMotion>();
        FindParts();
    }

    protected override void OnEnable()
    {
        FromJson();
        foreach (var s in selectables) s.Interactable = true;
    }

    protected override void OnUpdate()
    {
        if (countDown is { timerPaused: false } timer && timer.GetCountDownTime() <= 0) onCountedDown.Invoke();
    }

    /// <summary>Shows the e-mail and starts its own countdown.</summary>
    public void Open(float countDownTime)
    {
        Object.SetActive(true);
        anim?.Open(true);
        countDown?.SetCountDownAmount(countDownTime);
        countDown?.StartCountDown();
    }

    public void Close() => anim?.Close(true);

    /// <summary>Every control of the e-mail stops or starts taking clicks.</summary>
    public void SetInteractable(bool on)
    {
        foreach (var s in selectables) s.Interactable = on;
    }

    /// <summary>The link or the attachment was opened: in a spam e-mail that is the trap, a wrong decision.</summary>
    public void OpenLinkOrAttachment()
    {
        if (answer == MinigameQuestionCyber_Security.Spam) Object.GetComponentInParent<Minigame_CyberSecurity>(includeInactive: true)?.Wrong(this);
    }

    /// <summary>Shows or hides the sender's details, written with the customer's domain and the student's address.</summary>
    public void Details()
    {
        if (detailsExpand is null) return;
        detailsExpand.SetActive(!detailsExpand.ActiveSelf);
        var domain = Core.Content.Game.data.customer_domain_name ?? "";
        foreach (var text in detailsExpand.GetComponentsInChildren<TextGraphic>(includeInactive: true))
            text.Text = text.Text.Replace(PlaceholderDomain, domain).Replace("%DOMAIN%", domain).Replace("%EMAIL%", Core.GeneralData.UserEmailAddress);
    }

    /// <summary>The arrows move between the e-mail's controls as its layout reads: details, link or attachment, then the two decisions side by side.</summary>
    private void WireNavigation()
    {
        var opened = Shown(attachOrLink) ?? Shown(attachment);
        var linkOrDetails = opened ?? details;
        if (scrollbar is not null) scrollbar.Navigation = new Navigation(NavigationMode.Explicit, null, null, reply, reply);
        if (details is not null) details.Navigation = new Navigation(NavigationMode.Explicit, reply, opened ?? reply, scrollbar, scrollbar);
        if (opened is not null) opened.Navigation = new Navigation(NavigationMode.Explicit, details, spam, scrollbar, scrollbar);
        if (reply is not null) reply.Navigation = new Navigation(NavigationMode.Explicit, linkOrDetails, details, spam, spam);
        if (spam is not null) spam.Navigation = new Navigation(NavigationMode.Explicit, linkOrDetails, details, reply, reply);
    }

    private static Selectable? Shown(Selectable? s) => s is { Object.ActiveSelf: true } ? s : null;
}
