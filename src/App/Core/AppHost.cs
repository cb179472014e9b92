using Engine.Hosting;
using Engine.Timing;

namespace App.Core;

/// <summary>
/// The host the app runs on. The app's own statics (its state object, its singletons, its
/// random choices) reach the platform through it; the desktop entry and each test set it.
/// </summary>
public static class AppHost
{
    private static EngineHost? current;

    public static EngineHost Current
    {
        get => current ?? throw new InvalidOperationException("The app has no host yet.");
        set => current = value;
    }

    public static bool HasHost => current is not null;

    public static SeededRandom Random => Current.Random;

    public static FrameTime Time => Current.Time;
}
