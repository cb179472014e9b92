/*
 * Builds paths to WAV files under the program's base directory, so they do not depend on the
 * working directory. Nothing here loads a file or checks that it exists.
 */
namespace Engine.Audio;

/// <summary>The interface sounds shipped with the program, in the "Sounds" folder next to it.</summary>
public static class InterfaceSounds
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Sounds");

    public static string Neutral => PathOf("neutral");
    public static string Correct => PathOf("correct");
    public static string Wrong => PathOf("wrong");
    public static string Certificate => PathOf("certificate");
    public static string ResultCorrect => PathOf("resultCorrect");
    public static string ResultNeutral => PathOf("resultNeutral");
    public static string ResultWrong => PathOf("resultWrong");
    public static string ResultStar => PathOf("resultStar");
    public static string ResultRivals => PathOf("resultRivals");

    /// <summary>
    /// Takes the name without its extension: "neutral" becomes neutral.wav inside Folder.
    /// </summary>
    private static string PathOf(string name) => Path.Combine(Folder, name + ".wav");
}
