namespace Engine.Scenes;

/// <summary>A control that can be made unresponsive to input without being hidden (buttons and the like).</summary>
public interface IInteractable
{
    bool Interactable { get; set; }
}
