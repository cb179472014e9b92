namespace Engine.Scenes;

/// <summary>
/// A component that wants to hear about its object's rectangle: layout and text components
/// implement it to know when to lay out again.
/// </summary>
public interface IRectChangeHandler
{
    /// <summary>The object's rectangle changed size.</summary>
    void OnRectChanged();

    /// <summary>A child was added, removed, reordered, switched on or off.</summary>
    void OnChildrenChanged();
}
