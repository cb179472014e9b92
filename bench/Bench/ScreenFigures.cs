using System.Globalization;

namespace Bench;

/// <summary>
/// The processor time of the app on each screen a student meets, over ten seconds, driven by keys
/// as a person would (xdotool): signed in to the stand-in, the sign-in, the home screen, the first
/// topic's video playing and paused, its first question with the countdown running, and the answer
/// sheet after it; then the hub at rest in a start of its own. Beside the bare Raylib window
/// drawing every frame, measured in the same run.
/// </summary>
public static class ScreenFigures
{
    private const string Window = "Compliance Trainer";
    private const double Seconds = 10;

    public static IEnumerable<Figure> Run(string app, string bare)
    {
        using var home = new TempHome();
        using var server = StandInProcess.Start();
        double bareCores;
        using (var started = Launched.Start(bare, home.Path, (Seconds + 4).ToString(CultureInfo.InvariantCulture)))
        {
            started.WaitFor("frame");
            Thread.Sleep(TimeSpan.FromSeconds(2));
            bareCores = started.CoresBusyOver(Seconds);
        }
        const string baseline = "a bare Raylib window drawing every frame";
        var course = new List<(string Screen, double Cores, double Goal)>();
        using (var started = Launched.Start(app, home.Path, "--ServerURL " + server.BaseAddress))
        {
            started.WaitFor("frame");
            Thread.Sleep(TimeSpan.FromSeconds(3));
            course.Add(("the sign-in", started.CoresBusyOver(Seconds), 0.01));
            SignIn();
            Thread.Sleep(TimeSpan.FromSeconds(5));
            course.Add(("the home screen", started.CoresBusyOver(Seconds), 0.01));
            Launched.Key(Window, "Return");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // The decoders are processes of their own: this is the app's part of playing, beyond decoding.
            course.Add(("a video playing (beyond its decoders)", started.CoresBusyOver(Seconds), 0.2));
            Launched.Key(Window, "space");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            course.Add(("a paused video", started.CoresBusyOver(Seconds), 0.01));
            Launched.Key(Window, "Escape");
            Thread.Sleep(TimeSpan.FromSeconds(2));
            course.Add(("a question, its countdown running", started.CoresBusyOver(Seconds), 0.2));
            Thread.Sleep(TimeSpan.FromSeconds(20));
            course.Add(("the answer sheet after the countdown", started.CoresBusyOver(Seconds), 0.01));
        }
        foreach (var (screen, cores, goal) in course)
            yield return new Figure($"CPU over {Seconds:0} s, {screen}", cores, bareCores, "cores", null, baseline, goal);

        using var hubHome = new TempHome();
        var settings = Path.Combine(hubHome.Path, "data", "ComplianceTrainer", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, "{ \"edition\": \"hub\" }");
        using (var started = Launched.Start(app, hubHome.Path, "--IgnoreUpdates --ServerURL " + server.BaseAddress))
        {
            started.WaitFor("frame");
            Thread.Sleep(TimeSpan.FromSeconds(3));
            SignIn();
            Thread.Sleep(TimeSpan.FromSeconds(8));
            yield return new Figure($"CPU over {Seconds:0} s, the hub at rest", started.CoresBusyOver(Seconds), bareCores, "cores", null, baseline, 0.1);
        }
    }

    /// <summary>The demo student signs in by keys: the address, Return, the PIN, Return.</summary>
    private static void SignIn()
    {
        Launched.Type(Window, "demo.student@example.com");
        Launched.Key(Window, "Return");
        Thread.Sleep(TimeSpan.FromSeconds(2));
        Launched.Type(Window, "1234");
        Launched.Key(Window, "Return");
    }
}
