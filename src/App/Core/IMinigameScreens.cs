using App.Core.Content;

namespace App.Core;

/// <summary>
/// The choice of the course's minigame screens, which the minigames make (the state object's
/// minigame part fills it): the content's decoding and the course selection ask for it here.
/// </summary>
public interface IMinigameScreens
{
    /// <summary>Chooses the minigame screen whose name ends with <paramref name="mnemonic"/> and switches off every other one.</summary>
    void MinigameSetup(string mnemonic);

    /// <summary>Takes the scene compiled into the app for the content's minigame when no screen of the app plays it.</summary>
    void TakeMinigameScene(Game.Data content);

    /// <summary>Clears the previous course's minigame screens.</summary>
    void ClearMinigameScreens();
}
