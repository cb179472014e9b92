using App.Core;
using App.Core.Translation;
using Engine.Scenes;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Ui.Header;

/// <summary>
/// The header menu: its entries show while it is open, and it opens in the state it last had. While
/// open it is a modal layer over the screens: Escape or a click outside it closes it, and so does a
/// change of the screen under it.
/// </summary>
public class BurgerBar : Component, ICancelHandler, IPointerClickHandler
{
    public List<BurgerBarElement> elements = [];
    public bool open;

    /// <summary>The screens under the menu; when the set of those shown changes, the menu closes.</summary>
    public SceneObject? screens;

    private readonly List<SceneObject> screensWhenOpened = [];

    protected override void OnEnable() => Enable();

    public void Enable()
    {
        foreach (var element in elements) element.Object.SetActive(open);
        if (GetComponent<InputBlocker>() is { } layer) layer.Enabled = open;
    }

    public void OnClick()
    {
        open = !open;
        screensWhenOpened.Clear();
        if (open && screens is not null) screensWhenOpened.AddRange(screens.Children.Where(s => s.ActiveSelf));
        Enable();
    }

    public void Close()
    {
        if (open) OnClick();
    }

    /// <summary>Back to the hub; this build has no hub screen, so only the menu closes.</summary>
    public void OnClickHome() => OnClick();

    public void OnCancel(BaseEventData e) => Close();

    // The menu's layer takes every click outside it as a click on itself.
    public void OnPointerClick(PointerEventData e)
    {
        if (e.CurrentRaycast == Object) Close();
    }

    protected override void OnUpdate()
    {
        if (!open || screens is null) return;
        int shown = 0;
        for (int i = 0; i < screens.ChildCount; i++)
        {
            var screen = screens.GetChild(i);
            if (!screen.ActiveSelf) continue;
            if (shown >= screensWhenOpened.Count || screensWhenOpened[shown] != screen)
            {
                Close();
                return;
            }
            shown++;
        }
        if (shown != screensWhenOpened.Count) Close();
    }
}

/// <summary>An entry of the header menu.</summary>
public class BurgerBarElement : Component
{
    public readonly SceneEvent enableEvent = new();
    public TextGraphic? text;

    protected override void OnEnable() => enableEvent.Invoke();

    /// <summary>The entry shows only while the hub screen is not showing; this build has none.</summary>
    public void DisableInHub() => Object.SetActive(true);

    /// <summary>The About text with the version of the running course.</summary>
    public void OnClickAbout()
    {
        if (text is null) return;
        var about = translate.ConvertString("Ondo Compliance Training About");
        text.Text = ReplaceFirstPlaceholder(about, GeneralData.courseDataLoader?.min_app_version ?? "");
    }

    private static string ReplaceFirstPlaceholder(string format, string value)
    {
        int at = format.IndexOf("{0}", StringComparison.Ordinal);
        return at < 0 ? format : format[..at] + value + format[(at + 3)..];
    }
}
