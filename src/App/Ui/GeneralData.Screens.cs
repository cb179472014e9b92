using App.Ui.Dialogs;
using App.Ui.Header;
using App.Ui.Sounds;

namespace App.Core;

/// <summary>The state object's interface parts: the header bar, the set-up fault panel and the interface sounds.</summary>
public partial class GeneralData
{
    /// <summary>The header bar over the course's screens: the loading screen and the sign-in switch it off, the course's opening on again.</summary>
    public PanelHeader? panelHeader;

    /// <summary>The panel that lists set-up faults.</summary>
    public internalError? internalErrorPanel;

    /// <summary>The one player of the interface sounds; buttons that play the neutral click must use it.</summary>
    public ButtonAudio? buttonAudio;
}
