using Engine.Backend;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>A host without a window whose clock moves a fixed step per frame; every flow test drives one.</summary>
public sealed class HeadlessHost : EngineHost
{
    public HeadlessHost(SceneCatalog? catalog = null, HostOptions? options = null, double frameSeconds = 1.0 / 60, HeadlessWindow? window = null, FakeClock? clock = null)
        : base(clock ??= new FakeClock(), window ?? new HeadlessWindow(), catalog ?? new SceneCatalog(), options ?? new HostOptions { RandomSeed = 1, SystemLanguage = "English" })
    {
        Clock = clock;
        FrameSeconds = frameSeconds;
        HeadlessWindow = (HeadlessWindow)Window;
        Application.LaunchUrls = false;
    }

    public FakeClock Clock { get; }

    public HeadlessWindow HeadlessWindow { get; }

    /// <summary>How far the clock moves per frame.</summary>
    public double FrameSeconds { get; set; }

    /// <summary>Runs frames, moving the clock one step before each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && IsRunning; i++)
        {
            Clock.Advance(FrameSeconds);
            RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it still fails after the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames for at least the given number of seconds of clock time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));
}
