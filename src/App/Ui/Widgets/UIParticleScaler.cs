using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>Marks the object of a particle effect on the interface, so that a widget finds the effect it plays.</summary>
public class UIParticleScaler : Component;
