using Engine.Scenes;

namespace App.Hub;

/// <summary>The start and continue screen of an app type.</summary>
public class Continue_Welcome : Component;
