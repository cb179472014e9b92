
namespace App.Core.Content;

/// <summary>
/// The current course content and everything between a JSON text and a ready content tree:
/// decoding, finding the minigame, post-processing, the stored copy and the offline start.
/// </summary>
public static partial class Game
{
    /// <summary>The key of the stored content.</summary>
    public const string StoreKey = "Data";

    /// <summary>The session's content; replaced whole, so screens read it afresh instead of keeping it.</summary>
    public static Data data
    {
        get => AppHost.Session.data;
        set => AppHost.Session.data = value;
    }

    /// <summary>The last JSON text decoded into <see cref="data"/>.</summary>
    private static string? json
    {
        get => AppHost.Session.json;
        set => AppHost.Session.json = value;
    }

    /// <summary>The shipped folder as at start.</summary>
    internal static void ResetStatics()
    {
        ShippedFolder = Engine.Platform.Files.PlatformFolders.ShippedBesideExecutable;
    }


    public static int GetNumberOfTopics() => data.quiz?.NumberOfTopics() ?? 0;
}
