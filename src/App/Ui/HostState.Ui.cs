using App.Ui.Fonts;
using App.Ui.Header;
using App.Ui.Motion;

namespace App.Core;

public sealed partial class HostState
{
    /// <summary>Every live tween.</summary>
    public readonly List<EMEasing> tweens = [];

    /// <summary>The enabled headers.</summary>
    public readonly HashSet<PanelHeader> activeList = [];

    /// <summary>The font size groups of the loaded screens, in the order they were created.</summary>
    public readonly List<SizeFontGroup> sizeFontGroups = [];
}
