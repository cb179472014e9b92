using App.Core;
using App.Ui.Panels;

namespace App.Results.CourseEnd;

/// <summary>The panel after a passed course; its button acknowledges the pass.</summary>
public class Panel_Passed : PlaceholderPanel
{
    public override void PanelButtonPressed()
    {
        GeneralData.SetGameStateModeTo_Passed();
        base.PanelButtonPressed();
    }
}
