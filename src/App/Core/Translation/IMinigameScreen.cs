namespace App.Core.Translation;

/// <summary>
/// A minigame's screen or its intro, which a build ships or leaves out with its minigame; the
/// translators' collector looks for it above a text to leave that text out with it.
/// </summary>
public interface IMinigameScreen;
