using Engine.Scenes;

namespace App.Nudges.Recorder;

/// <summary>A row of the recorder's day list: its object's name is its day number.</summary>
public class NudgeDebugButton : Component
{
    public NudgeDebug? panel;

    /// <summary>The row's click: inspects its day; a name that is no number opens day 0.</summary>
    public void OnClickRound(NudgeDebug? panel)
    {
        if (panel is null) return;
        var day = int.TryParse(Object.Name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
        if (day >= 0) panel.OnClickRound(day);
    }
}
