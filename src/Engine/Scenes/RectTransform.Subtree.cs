namespace Engine.Scenes;

/// <summary>
/// A count that grows whenever anything that shapes what this object's subtree draws changes: a
/// rectangle, pose, activity or hierarchy, a mesh or an effect. The interface draw pass keys what it
/// remembers about the subtree on it, so it can pass over what a mask hides without walking it.
/// </summary>
public sealed partial class RectTransform
{
    internal int SubtreeVersion { get; private set; }

    /// <summary>What the interface draw pass remembers about this subtree; kept in place, so remembering allocates nothing.</summary>
    internal Ui.SubtreeDrawRecord DrawRecord;

    /// <summary>Marks this object's subtree and every subtree that holds it as changed.</summary>
    internal void MarkSubtreeChanged()
    {
        for (var t = this; t is not null; t = t.Parent) t.SubtreeVersion++;
    }
}
