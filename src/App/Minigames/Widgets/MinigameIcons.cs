using App.Core.Pictures;
using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui;

namespace App.Minigames.Widgets;

/// <summary>Turns the icon names of a minigame's content into pictures; the first pair of the list is the picture of a name it does not know.</summary>
public class MinigameIcons : Component
{
    public List<StringImagePair> iconMapping = [];

    /// <summary>From the list when created; names compare exactly, and of a repeated name the first pair counts.</summary>
    public Dictionary<string, Sprite?> mappingTable = new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        foreach (var pair in iconMapping)
            if (pair.key is not null) mappingTable.TryAdd(pair.key, pair.image);
    }

    public Sprite? FindSpriteFromIconName(string? iconName)
    {
        var fallback = iconMapping.Count > 0 ? iconMapping[0].image : null;
        if (string.IsNullOrEmpty(iconName))
        {
            Debug.Log("Icon name passed was null in FindSpriteFromIconName", this);
            return fallback;
        }
        return mappingTable.TryGetValue(iconName, out var sprite) ? sprite : fallback;
    }
}
