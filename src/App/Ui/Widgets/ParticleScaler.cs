using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>Marks the object of a particle effect in the scene, so that a widget finds the effect it plays.</summary>
public class ParticleScaler : Component;
