using App.Core.Apps;
using App.Core.Utilities;
using Engine.Platform.Json;

namespace App.Core.Content;

public static partial class Game
{
    /// <summary>
    /// Decodes a content text into a fresh root and makes it current once it is decoded and
    /// post-processed. On failure the previous content stays, the error is logged and the result is false.
    /// </summary>
    public static bool DataFromJson(string text)
    {
        Data root;
        string decodedText;
        try
        {
            (root, decodedText) = Decode(text);
            PostProcessQuizData(root);
        }
        catch (Exception e)
        {
            Debug.LogError("The course content could not be decoded: " + e.Message, e);
            return false;
        }
        data = root;
        json = decodedText;
        return true;
    }

    private static (Data Root, string Text) Decode(string text)
    {
        var root = new Data();
        GeneralData.FromJsonOverwrite(text, root);
        if (!MinigameFind(root)) text = MinigameConvert(root, text);
        return (root, text);
    }

    /// <summary>Makes the first typed minigame of the minigame part the one in play; false when the part has none.</summary>
    private static bool MinigameFind(Data root)
    {
        if (root.minigame is not { } part) return true;
        foreach (var kind in MinigameKinds.All)
        {
            if (kind.Get(part) is not { } found) continue;
            part.minigame = found;
            GeneralData.Of(AppHost.Current)?.MinigameScreens.MinigameSetup(kind.Mnemonic);
            return true;
        }
        return false;
    }

    /// <summary>In a single-course app, moves an untyped root "minigame" object to the root field of the course's kind.</summary>
    private static string MinigameConvert(Data root, string text)
    {
        if (GeneralData.AppType != APPTYPE.CORE || MinigameKinds.RenameTarget(GeneralData.CourseMnemonic) is not { } key) return text;
        return MinigameRename(root, text, key, "minigame");
    }

    /// <summary>Renames a root property of the text and fills the same root again from the result.</summary>
    private static string MinigameRename(Data root, string text, string to, string from)
    {
        var document = JsonTree.Parse(text);
        if (!JsonTree.RenameProperty(document, from, to)) return text;
        var renamed = JsonTree.Write(document);
        GeneralData.FromJsonOverwrite(renamed, root);
        return renamed;
    }

    /// <summary>
    /// In a single-course app, replaces the minigame part by one that plays the root-level minigame of
    /// the course's kind; in every app the course's minigame panels are then chosen by its mnemonic, else taken from the scene of its kind.
    /// </summary>
    private static void MinigameSet(Data root)
    {
        var mnemonic = GeneralData.CourseMnemonic;
        if (GeneralData.AppType == APPTYPE.CORE && MinigameKinds.OfCourse(mnemonic) is { } kind)
        {
            var part = new Data.Minigame();
            var record = kind.Get(root);
            kind.Set(part, record);
            part.minigame = record;
            root.minigame = part;
        }
        var screens = GeneralData.Of(AppHost.Current)?.MinigameScreens;
        screens?.MinigameSetup(mnemonic);
        screens?.TakeMinigameScene(root);
    }
}
