using App.Core.Translation;
using App.Core.Utilities;
using App.Downloads.Manager;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;

namespace App.Core.Pictures;

/// <summary>
/// Pictures by lower-cased name: the scene's own pictures, and missing ones downloaded once. A
/// name whose download is pending maps to none.
/// </summary>
public class SpriteNameMapping : Component
{
    public List<Sprite?> iconMapping = [];
    public Dictionary<string, Sprite?> mappingTable = [];

    protected override void OnCreate()
    {
        foreach (var sprite in iconMapping)
            if (sprite is not null) mappingTable.TryAdd(sprite.Name.ToLowerInvariant(), sprite);
        if (GeneralData.AvatarSprite_global is null && iconMapping.Count > 0) GeneralData.AvatarSprite_global = iconMapping[0];
    }

    /// <summary>The table under the download manager, which takes the content's pictures as they arrive.</summary>
    public static SpriteNameMapping? OfDownloads(EngineHost host) => DownloadManager.Of(host)?.spriteNameMapping;

    public void Load(string source, string name) => Load(source + "/" + name);

    /// <summary>Asks for the picture once; later asks, in any letter case, find it pending or present.</summary>
    public void Load(string name)
    {
        if (!Contains(name)) DownloadManager.Of(Host)?.Load(name + ".png", DownloadManager.Type.sprite, AddSprite, DownloadManager.DeleteFile);
    }

    /// <summary>True when the name is known; an unknown name is entered as pending and false is answered.</summary>
    public bool Contains(string name)
    {
        var key = name.ToLowerInvariant();
        if (mappingTable.ContainsKey(key)) return true;
        mappingTable[key] = null;
        return false;
    }

    /// <summary>The download completion: a picture takes its place in the table; anything else is the download's error.</summary>
    public string? AddSprite(object? downloaded)
    {
        if (downloaded is not Sprite sprite) return translate.ConvertString("Out of memory");
        mappingTable[sprite.Name] = sprite;
        iconMapping.Add(sprite);
        return null;
    }

    public Sprite? FindSpriteFromName(string name)
    {
        if (mappingTable.TryGetValue(name.ToLowerInvariant(), out var sprite)) return sprite;
        Debug.LogWarning("Failed to find sprite :" + name);
        return null;
    }

    public bool IsEmpty() => mappingTable.Count == 0;
}
