using App.Core.Apps;
using App.Core.Utilities;
using Engine.Platform.Files;
using Engine.Platform.Json;
using Newtonsoft.Json;

namespace App.Core.Content;

public static partial class Game
{
    /// <summary>The name of the enciphered content file in a course's shipped folder.</summary>
    public const string ShippedContentFileName = "GameDataJSON_from_ServerQuestionJSON.txt.enc";

    /// <summary>The read-only folder of files shipped with the app.</summary>
    public static string ShippedFolder { get; set; } = PlatformFolders.ShippedBesideExecutable;

    /// <summary>Decodes the enciphered content shipped in the folder named after the course; false when it is missing or does not decipher.</summary>
    public static bool LoadQuizFromFile()
    {
        if (!SafePath.TryJoinName(ShippedFolder, GeneralData.CourseMnemonic, out var courseFolder))
        {
            Debug.LogError("Refused the course folder name '" + GeneralData.CourseMnemonic + "'");
            return false;
        }
        var path = Path.Combine(courseFolder, ShippedContentFileName);
        if (ReadJSONStringFromFile(path) is not { } enciphered)
        {
            Debug.LogError(path + " not found.");
            return false;
        }
        if (CryptoString.Decrypt(enciphered) is not { } text) return false;
        return DataFromJson(text);
    }

    /// <summary>Fills a fresh quiz from a shipped text and makes it the content's quiz once the whole text is read.</summary>
    public static bool LoadQuizFromString(string text) => Filled("quiz", () =>
    {
        var quiz = new QD_Topics();
        GeneralData.FromJsonOverwrite(text, quiz);
        data.quiz = quiz;
    });

    /// <summary>Fills the course's minigame from a shipped text and makes it the one in play; the content changes only once the whole text is read.</summary>
    public static bool LoadMinigameFromString(string text)
    {
        var placed = false;
        return Filled("minigame", () => placed = PlaceMinigame(text)) && placed;
    }

    private static bool PlaceMinigame(string text)
    {
        var mnemonic = GeneralData.CourseMnemonic;
        // Each minigame record below is filled fresh and placed only once it is read whole.
        var part = data.minigame ?? new Data.Minigame();
        switch (GeneralData.AppType)
        {
            case APPTYPE.CUSTOM:
                if (mnemonic != "pellard_acronym") Place(part, MinigameKinds.Named("minigame_CARDS"), text);
                data.minigame = part;
                return false;
            case APPTYPE.CORE when MinigameKinds.OfCourse(mnemonic) is { } kind:
                Place(part, kind, text);
                data.minigame = part;
                return true;
            case APPTYPE.CORE:
                Debug.LogWarning("Unknown minigame: " + mnemonic);
                var filled = new Data.Minigame();
                JsonRecords.Populate(text, filled);
                data.minigame = filled;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Runs a fill of shipped text; malformed text leaves the content as it was and gives false.</summary>
    private static bool Filled(string what, Action fill)
    {
        try
        {
            fill();
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            Debug.LogError($"The shipped {what} content could not be read: {e.Message}", e);
            return false;
        }
    }

    private static void Place(Data.Minigame part, MinigameKind kind, string text)
    {
        var record = kind.Create();
        JsonRecords.Populate(text, record);
        kind.Set(part, record);
        part.minigame = record;
    }

    /// <summary>The text of a shipped file; none (logged) when it cannot be read. On the desktop shipped files are always plain files.</summary>
    public static string? ReadJSONStringFromFile(string path)
    {
        try
        {
            return FileTools.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Error loading json data: " + e.Message + " from " + path, e);
            return null;
        }
    }
}
