using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Ui.Header;

/// <summary>Writes the app's full version into its text when it starts.</summary>
public class AddFullVersionToText : Component
{
    public TextGraphic? versionText;

    protected override void OnFirstFrame()
    {
        if (versionText is not null) versionText.Text = Host.Application.Version;
    }
}

/// <summary>Writes the app's version without its last dot-separated part into the header when it starts.</summary>
public class AddVersionToHeader : Component
{
    public TextGraphic? versionHeaderText;

    protected override void OnFirstFrame()
    {
        if (versionHeaderText is not null) versionHeaderText.Text = ShortVersion(Host.Application.Version);
    }

    /// <summary>2.3.14 gives 2.3; a version without a dot stays whole.</summary>
    public static string ShortVersion(string version)
    {
        int last = version.LastIndexOf('.');
        return last < 0 ? version : version[..last];
    }
}
