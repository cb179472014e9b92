namespace Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>
    /// Destroys the object at the end of the current frame. Until then it stays in the hierarchy
    /// (it still counts as a child) and its handlers still run.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending) return;
        IsDestroyPending = true;
        Host.DeferDestroy(this);
    }

    /// <summary>Destroys the object and its subtree now: disable handlers, then destruction handlers.</summary>
    public void DestroyNow() => Lifecycle.DestroyObject(this);
}
