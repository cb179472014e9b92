using Engine.Scenes;

namespace App.Minigames.Placeholder;

/// <summary>A placeholder minigame a minigame screen can hold; it has no behaviour.</summary>
public class minigameFAMR : Component;
