using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>Loads a scene by name in place of the current one.</summary>
public class LoadExample : Component
{
    public void LoadExampleLevel(string name) => Host.Scenes.Load(name);
}
