using Engine.Platform.Files;

namespace App.Core.Translation;

/// <summary>A text file shipped with the app, by its file name.</summary>
public sealed record TextAsset(string name, string text)
{
    /// <summary>The translation tables shipped beside the executable, in file-name order.</summary>
    public static List<TextAsset> ShippedTranslations() =>
        AllIn(Path.Combine(PlatformFolders.ShippedBesideExecutable, "Translations"), ".json");

    /// <summary>Every file of the folder with the extension, in file-name order; none when the folder is missing.</summary>
    public static List<TextAsset> AllIn(string folder, string extension) =>
        FileTools.ListFiles(folder, extension).Select(path => new TextAsset(Path.GetFileName(path), FileTools.ReadText(path))).ToList();
}
