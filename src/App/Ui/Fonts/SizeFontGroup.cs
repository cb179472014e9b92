using App.Core.Utilities;
using Engine.Scenes;

namespace App.Ui.Fonts;

/// <summary>A container whose marked texts share one size per size class.</summary>
public class SizeFontGroup : Component
{
    /// <summary>The members of one size class and the size the last fixing pass found for them.</summary>
    public sealed class Group
    {
        public readonly List<SizeFont> sizeFonts = [];

        public float MinFontSize { get; set; }

        /// <summary>The member whose fitted size gave <see cref="MinFontSize"/>; none when the class maximum did.</summary>
        public SizeFont? MinimumObject { get; set; }
    }

    /// <summary>One bucket per size class, made when the first member registers.</summary>
    public List<Group>? sizes;

    protected override void OnCreate() => FontSizer.Add(this);

    /// <summary>Makes the container a group whose buttons' labels share one size of the class, so a long label does not sit small beside short ones.</summary>
    public static SizeFontGroup ForButtonLabels(SceneObject container, int sizeClass)
    {
        var group = container.AddComponent<SizeFontGroup>();
        foreach (var button in container.GetComponentsInChildren<Engine.Ui.Controls.Button>(includeInactive: true))
            if (button.Object.GetComponentInChildren<Engine.Ui.Text.PlainText>(includeInactive: true) is { } label)
                label.Object.AddComponent<SizeFont>(f => f.fontSize = sizeClass);
        return group;
    }

    protected override void OnDestroy() => FontSizer.Forget(this);

    /// <summary>Registers a member in the bucket of its class; a class that does not exist is logged and the member left out.</summary>
    public void Add(SizeFont sizeFont)
    {
        sizes ??= [.. FontSizer.fontSizes.Select(_ => new Group())];
        if (sizeFont.fontSize >= 0 && sizeFont.fontSize < sizes.Count)
        {
            sizes[sizeFont.fontSize].sizeFonts.Add(sizeFont);
            return;
        }
        Debug.LogError("oops off end of range sizeFont.fontSize=" + sizeFont.fontSize + " FontSizer.instance.fontSizes.Count=" + FontSizer.fontSizes.Length);
    }

    public void Remove(SizeFont sizeFont)
    {
        if (sizes is null) return;
        foreach (var group in sizes)
            if (group.sizeFonts.Remove(sizeFont)) return;
    }

    private Group? Bucket(int index) =>
        IsActiveAndEnabled && sizes is not null && index >= 0 && index < sizes.Count ? sizes[index] : null;

    /// <summary>
    /// Fixes the class's shown members at the smallest size one of them fitted to. A member that
    /// had to shrink all the way to its minimum may still overflow, so it does not count; the class
    /// maximum caps the result, and at the maximum the members are left fitting themselves.
    /// </summary>
    public void Minimimize(int index, FontSizer.FontSize fontSize)
    {
        if (Bucket(index) is not { } group) return;
        group.MinFontSize = float.PositiveInfinity;
        group.MinimumObject = null;
        var members = group.sizeFonts;
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (!member.IsActiveAndEnabled || member.FittedSize() is not { } size || size.Value >= group.MinFontSize || size.Value <= size.Min) continue;
            group.MinFontSize = size.Value;
            group.MinimumObject = member;
        }
        if (fontSize.maxSize != 0 && fontSize.maxSize < group.MinFontSize) group.MinFontSize = fontSize.maxSize;
        if (group.MinFontSize == fontSize.maxSize || float.IsPositiveInfinity(group.MinFontSize)) return;
        for (int i = 0; i < members.Count; i++)
            if (members[i].IsActiveAndEnabled) members[i].FixAt(group.MinFontSize);
    }

    /// <summary>Members whose content changed, or that overflow at the fixed size, fit again from the class maximum.</summary>
    public void SizeReset(int index, float maxSize)
    {
        if (Bucket(index) is not { } group) return;
        var members = group.sizeFonts;
        for (int i = 0; i < members.Count; i++)
            if (!members[i].IsDestroyed) members[i].RefitIfChanged(maxSize);
    }
}
