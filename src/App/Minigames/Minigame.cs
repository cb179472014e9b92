using App.Core.Translation;
using App.Quiz.Timers;
using App.Ui.Panels;
using Engine.Scenes;

namespace App.Minigames;

/// <summary>The screen of one minigame, matched to its course by the ending of its object name.</summary>
public class Minigame : PlaceholderPanel, IMinigameScreen
{
    /// <summary>Switched on each time the screen is shown.</summary>
    public List<SceneObject> forceOn = [];

    /// <summary>Switched off each time the screen is shown.</summary>
    public List<SceneObject> forceOff = [];

    /// <summary>Scores the game's answers and shows its result; the app's summary unless the screen brings its own.</summary>
    public IMinigameSummary? summary;

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var o in forceOn) o.SetActive(true);
        foreach (var o in forceOff) o.SetActive(false);
        // The game's countdowns wait while a dialog or the menu covers the game, as the quiz's do.
        foreach (var countdown in Object.GetComponentsInChildren<CountdownNumberTimer>(includeInactive: true)) countdown.screen = Object;
    }

    /// <summary>Called once when the panel is chosen for the course.</summary>
    public virtual void LoadAssets() { }
}
