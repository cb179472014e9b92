using App.Ui;

namespace App.Minigames;

/// <summary>The intro screen of a minigame, matched by the ending of its object name.</summary>
public class MinigameIntro : PlaceholderPanel;
