using App.Core.Translation;
using App.Ui.Panels;

namespace App.Minigames;

/// <summary>The intro screen of a minigame, matched by the ending of its object name.</summary>
public class MinigameIntro : PlaceholderPanel, IMinigameScreen;
