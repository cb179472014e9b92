using App.Core;
using App.Core.Utilities;
using Engine.Ui;

namespace App.Results.Avatars;

/// <summary>
/// The avatar table: avatar names are sprite names, compared ignoring case, with entry 0 the default avatar,
/// which also stands for a name the table does not know. One per host, made on first use.
/// </summary>
public sealed class AvatarNameMapping
{
    public readonly List<Sprite?> iconMapping;
    public readonly Dictionary<string, Sprite?> mappingTable = [];

    /// <summary>The table in use; the student without an avatar gets the default one when it is made.</summary>
    public static AvatarNameMapping Instance
    {
        get
        {
            var state = HostState.Current;
            if (state.avatarNameMapping is null)
            {
                state.avatarNameMapping = new AvatarNameMapping(AvatarPictures.Set());
                GeneralData.AvatarSprite_global ??= state.avatarNameMapping.iconMapping.FirstOrDefault();
            }
            return state.avatarNameMapping;
        }
    }

    /// <summary>Of two names equal but for letter case, the first in the set counts.</summary>
    public AvatarNameMapping(List<Sprite?> iconMapping)
    {
        this.iconMapping = iconMapping;
        foreach (var sprite in iconMapping)
            if (sprite is not null) mappingTable.TryAdd(sprite.Name.ToLowerInvariant(), sprite);
    }

    private Sprite? Default => iconMapping.Count > 0 ? iconMapping[0] : null;

    /// <summary>The picture of a name in any letter case; the default avatar for an empty or unknown name.</summary>
    public Sprite? FindSpriteFromName(string? iconName)
    {
        if (string.IsNullOrEmpty(iconName)) return Default;
        if (mappingTable.TryGetValue(iconName.ToLowerInvariant(), out var sprite)) return sprite;
        Debug.Log("Failed to find sprite :" + iconName);
        return Default;
    }

    public string? ReturnRandomSpriteName() =>
        iconMapping.Count == 0 ? null : iconMapping[AppHost.Random.Range(0, iconMapping.Count)]?.Name;

    public string? ReturnFirstSpriteName() => Default?.Name;

    /// <summary>The position of the picture of exactly that name (letter case counts) in the set, or −1.</summary>
    public bool FindSpriteInIconMapping(string? name, out int index)
    {
        index = iconMapping.FindIndex(s => s is not null && s.Name == name);
        return index >= 0;
    }
}
