using App.Ui;

namespace App.Minigames;

/// <summary>The screen of one minigame, matched to its course by the ending of its object name.</summary>
public class Minigame : PlaceholderPanel
{
    /// <summary>Called once when the panel is chosen for the course.</summary>
    public virtual void LoadAssets() { }
}
