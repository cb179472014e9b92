using Engine.Scenes;

namespace App.Minigames.Conversation;

/// <summary>
/// One staging of the counter scene: when it comes on, or is brought to the front again, each of its
/// markers puts the shared object it places where the marker stands.
/// </summary>
public class Minigame_DAPR_Scene : Component
{
    public List<Minigame_DAPR_SceneObject> sceneObjects = [];

    protected override void OnCreate() => sceneObjects = [.. Object.GetComponentsInChildren<Minigame_DAPR_SceneObject>(includeInactive: true)];

    protected override void OnEnable() => Place();

    public void Place()
    {
        foreach (var marker in sceneObjects) marker.Place();
    }
}

/// <summary>A marker in a staging: the shared object it places (the customer, the speech bubble) goes to its position.</summary>
public class Minigame_DAPR_SceneObject : Component
{
    public SceneObject? sceneObject;

    public void Place() => sceneObject?.Transform.WorldPosition = Object.Transform.WorldPosition;
}
