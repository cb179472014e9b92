/*
 * Turns the command-line arguments into an immutable set of viewer options. Parse starts from the
 * defaults and folds each argument into a new copy of the record, so when an option is repeated
 * the later value wins. WithSize and PositiveInt check the values, and an unknown option, a
 * missing value or a bad number ends in an ArgumentException.
 */
using System.Globalization;

namespace SceneViewer;

/// <summary>The viewer's command line.</summary>
public sealed record ViewerOptions(bool List, string Scene, string? Screenshot, int Frames, int Width, int Height, string Language, string? ServerUrl = null)
{
    public const string Usage = "usage: SceneViewer [--list] [--scene NAME] [--screenshot FILE.png] [--frames N] [--size WIDTHxHEIGHT] [--language English|French] [--ServerURL URL]";

    public static ViewerOptions Parse(string[] args)
    {
        var options = new ViewerOptions(false, ViewerScenes.Gallery, null, 30, 540, 960, "English");
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index on, so the value is not read again as an option; when
            // nothing follows, the index stays put and the message names the option itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            options = args[i] switch
            {
                "--list" => options with { List = true },
                "--scene" => options with { Scene = Next() },
                "--screenshot" => options with { Screenshot = Next() },
                "--frames" => options with { Frames = PositiveInt(Next(), "--frames") },
                "--size" => WithSize(options, Next()),
                "--language" => options with { Language = Next() },
                "--ServerURL" => options with { ServerUrl = Next() },
                _ => throw new ArgumentException($"Unknown argument '{args[i]}'."),
            };
        }
        return options;
    }

    private static ViewerOptions WithSize(ViewerOptions options, string value)
    {
        // "540x960" splits into 540 and 960; "540" or "540X960" gives one part and is refused.
        var parts = value.Split('x');
        if (parts.Length != 2) throw new ArgumentException("--size takes WIDTHxHEIGHT, for example 540x960.");
        return options with { Width = PositiveInt(parts[0], "--size"), Height = PositiveInt(parts[1], "--size") };
    }

    /// <summary>
    /// Zero, negative and overflowing numbers are refused along with plain text.
    /// </summary>
    private static int PositiveInt(string text, string option) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new ArgumentException($"{option} takes a positive whole number, not '{text}'.");
}
