using App.Core;
using App.Core.Content;
using App.Core.Students;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Ui.Header;

/// <summary>
/// The header bar of a screen: a coloured strip in the course colour that eases towards the colour
/// screens ask for, the branding logo, the avatar, the score and the menu. The class-wide
/// operations act on every enabled header at once.
/// </summary>
public partial class PanelHeader : Component
{
    /// <summary>How fast the strip approaches its target colour, per second.</summary>
    public const float ColourEaseRate = 5;

    /// <summary>The enabled headers.</summary>
    public static HashSet<PanelHeader> activeList => HostState.Current.activeList;

    /// <summary>Always kept hidden.</summary>
    public SceneObject?[]? logoutButtons;

    /// <summary>The holder of the version text; the header itself leaves it alone.</summary>
    public SceneObject? versionNumber;

    public Image? header;
    public SceneObject? brandingObject;
    public SceneObject? score;
    public BurgerBar? burgerBar;
    public SceneObject? home;
    public SceneObject? ghost;

    /// <summary>Alternative layouts; entry 0 is the normal one.</summary>
    public SceneObject?[]? headers;

    public Pellard_HeaderExtra? pellard_HeaderExtra;
    public bool hideScoreOnAwake = true;
    public SceneObject? homeButtonObject;
    public Color targetColor, baseColor;
    public Image? brandingLogo;

    protected override void OnCreate() => SetUp();

    protected override void OnEnable()
    {
        HostState.Of(Host).activeList.Add(this);
        SetUp();
    }

    protected override void OnDisable() => HostState.Of(Host).activeList.Remove(this);

    private void SetUp()
    {
        if (home is not null) homeButtonObject = home.GetComponentInChildren<Button>(includeInactive: true)?.Object;
        pellard_HeaderExtra = GetComponent<Pellard_HeaderExtra>();
        foreach (var button in logoutButtons ?? []) button?.SetActive(false);
        if (headers is { Length: > 0 })
        {
            for (int i = 1; i < headers.Length; i++) headers[i]?.SetActive(false);
            headers[0]?.SetActive(true);
        }
        if (header is not null) baseColor = targetColor = header.Color;
        if (score is not null && hideScoreOnAwake) score.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        var courseColour = HeaderColor;
        if (courseColour == Color.Clear || header is null) return;
        header.Color = baseColor = targetColor = courseColour;
    }

    /// <summary>The content's course header colour when it names one, else the course record's; transparent black when neither gives a colour.</summary>
    public static Color HeaderColor
    {
        get
        {
            if (Game.data.quiz?.courseData?.headerColor is { } text) return Color.TryParseHex(text, out var parsed) ? parsed : Color.Clear;
            return GeneralData.courseDataLoader?.courseData.headerColor ?? Color.Clear;
        }
    }

    protected override void OnUpdate()
    {
        if (ghost is not null && ghost.ActiveSelf != StudentTags.IsGhost) ghost.SetActive(StudentTags.IsGhost);
        if (header is not null) header.Color = Color.Lerp(header.Color, targetColor, ColourEaseRate * (float)Time.DeltaTime);
        FollowHub();
    }

    /// <summary>Hub-capable apps: no header over the sign-in panel, the menu always there, home hidden where it leads nowhere.</summary>
    private void FollowHub()
    {
        if (!GeneralData.IsCoreHub) return;
        if (GeneralData.Of(Host)?.signInPanel is { ActiveSelf: true } && Object.ActiveSelf)
        {
            Object.SetActive(false);
            return;
        }
        if (burgerBar is not null && !burgerBar.Object.ActiveSelf) burgerBar.Object.SetActive(true);
        if (home is null) return;
        if (GeneralData.LaunchedFromHub) home.SetActive(false);
        else if (GeneralData.app?.continueWelcome is null && home.ActiveSelf) home.SetActive(false);
    }

    /// <summary>The strip eases towards the colour; the light colour is for scenes with a light, which this app's have not.</summary>
    public void SetColor_Local(Color color, Color lightColor) => targetColor = color;

    public void ResetColorLocal() => targetColor = baseColor;

    public void SetAvatarHeaderSprite_Local(Sprite? sprite) => pellard_HeaderExtra?.SetAvatarImage(sprite);

    /// <summary>Hides every logout button, whatever is asked.</summary>
    public void TurnOnLogoutButton(bool turnOn)
    {
        foreach (var button in logoutButtons ?? []) button?.SetActive(false);
    }

    public bool LogoutActive() => false;
}
