using App.Core;
using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Fonts;

/// <summary>
/// Gives texts of one role the same size. Every marked text (<see cref="SizeFont"/>) belongs to a
/// size class and to the nearest <see cref="SizeFontGroup"/> above it. Just before the interface
/// draws, each group fixes its texts of a class at the smallest size any of them had to shrink to;
/// just after, texts whose content changed or that overflow fit themselves again from the class
/// maximum. One in the scene.
/// </summary>
public class FontSizer : Component
{
    /// <summary>A size class: its name and the largest size its texts may take.</summary>
    public sealed class FontSize(string name, float maxSize = 40)
    {
        public readonly string name = name;
        public readonly float maxSize = maxSize;
    }

    /// <summary>The size classes; a text's class number is its index here.</summary>
    public static readonly FontSize[] fontSizes =
    [
        new("Small", 38),
        new("Medium", 45.75f),
        new("Large", 56),
        new("Larger", 80),
        new("Title", 120),
    ];

    /// <summary>The class of button labels: "Small", up to 38.</summary>
    public const int ButtonLabels = 0;

    /// <summary>The groups of the loaded screens, in the order they were created.</summary>
    public static List<SizeFontGroup> sizeFontGroups => HostState.Current.sizeFontGroups;

    private UiSystem? ui;

    protected override void OnCreate()
    {
        ui = UiSystem.Find(Host);
        if (ui is null) return;
        ui.BeforeRender += PreRender;
        ui.AfterRender += PostRender;
    }

    protected override void OnDestroy()
    {
        if (ui is null) return;
        ui.BeforeRender -= PreRender;
        ui.AfterRender -= PostRender;
    }

    private static void PreRender()
    {
        for (int size = 0; size < fontSizes.Length; size++) Minimimize(size);
    }

    private static void PostRender()
    {
        for (int size = 0; size < fontSizes.Length; size++) SizeReset(size);
    }

    /// <summary>The largest size of a class; an unknown class is logged and answers the first class's.</summary>
    public static float GetMaxSize(int fontIndex)
    {
        if (fontIndex >= 0 && fontIndex < fontSizes.Length) return fontSizes[fontIndex].maxSize;
        Debug.LogError("Fontiindex too big " + fontIndex + " list size is " + fontSizes.Length);
        return fontSizes[0].maxSize;
    }

    public static void Add(SizeFontGroup sizeFontGroup)
    {
        if (!sizeFontGroups.Contains(sizeFontGroup)) sizeFontGroups.Add(sizeFontGroup);
    }

    /// <summary>Takes a text out of whichever group holds it.</summary>
    public static void Remove(SizeFont sizeFont)
    {
        foreach (var group in sizeFontGroups) group.Remove(sizeFont);
    }

    /// <summary>A group leaves when it is destroyed, so screens built again do not pile up behind the list.</summary>
    internal static void Forget(SizeFontGroup sizeFontGroup) => sizeFontGroups.Remove(sizeFontGroup);

    /// <summary>Every group fixes its texts of the class at their smallest fitted size.</summary>
    public static void Minimimize(int size)
    {
        var fontSize = fontSizes[size];
        for (int i = 0; i < sizeFontGroups.Count; i++)
            if (!sizeFontGroups[i].IsDestroyed) sizeFontGroups[i].Minimimize(size, fontSize);
    }

    /// <summary>Every group lets its texts of the class that changed or overflow fit again.</summary>
    public static void SizeReset(int size)
    {
        float maxSize = fontSizes[size].maxSize;
        for (int i = 0; i < sizeFontGroups.Count; i++)
            if (!sizeFontGroups[i].IsDestroyed) sizeFontGroups[i].SizeReset(size, maxSize);
    }
}
