using App.Core;
using App.Core.Translation;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Ui.Header;

/// <summary>The header menu: its entries show while it is open, and it opens in the state it last had.</summary>
public class BurgerBar : Component
{
    public List<BurgerBarElement> elements = [];
    public bool open;

    protected override void OnEnable() => Enable();

    public void Enable()
    {
        foreach (var element in elements) element.Object.SetActive(open);
    }

    public void OnClick()
    {
        open = !open;
        Enable();
    }

    /// <summary>Back to the hub; this build has no hub screen, so only the menu closes.</summary>
    public void OnClickHome() => OnClick();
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
