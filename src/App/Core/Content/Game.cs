
namespace App.Core.Content;

/// <summary>
/// The current course content and everything between a JSON text and a ready content tree:
/// decoding, finding the minigame, post-processing, the stored copy and the offline start.
/// </summary>
public static partial class Game
{
    /// <summary>The key of the stored content.</summary>
    public const string StoreKey = "Data";

    /// <summary>The current content; replaced whole, so screens read it afresh instead of keeping it.</summary>
    public static Data data = new();

    /// <summary>The last JSON text decoded into <see cref="data"/>.</summary>
    private static string? json;

    /// <summary>No content, as at start.</summary>
    internal static void ResetStatics()
    {
        data = new Data();
        json = null;
        ShippedFolder = Engine.Platform.Files.PlatformFolders.ShippedBesideExecutable;
    }


    public static int GetNumberOfTopics() => data.quiz?.NumberOfTopics() ?? 0;
}
