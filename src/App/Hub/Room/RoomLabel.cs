using Engine.Scenes;

namespace App.Hub.Room;

/// <summary>Ties a label over the room to its object: the keyboard's focus on the label lights the object.</summary>
public class RoomLabel : Component
{
    public SelectableObject? owner;

    public void OnClick() => owner?.OnMouseDown();
}
