namespace Bench;

/// <summary>Starting the app under the virtual screen, beside a bare Raylib window program started the same way.</summary>
public static class LaunchFigures
{
    /// <summary>A pause after each start, so that the next one does not share the machine with the last one's ending (its window, its threads).</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(300);

    public static IEnumerable<Figure> Run(string app, string bare, int runs = 15)
    {
        using var home = new TempHome();
        var bareWindow = new List<double>();
        var bareFrame = new List<double>();
        var appWindow = new List<double>();
        var appFrame = new List<double>();
        var appContent = new List<double>();
        var appQuestion = new List<double>();
        // The first start of each is not counted: it fills the system's caches and makes the app's data folder,
        // and the app runs on until its start-up is over, so that it leaves its record of what the start compiles.
        for (int i = 0; i <= runs; i++)
        {
            Thread.Sleep(Settle);
            using (var started = Launched.Start(bare, home.Path, "0.3"))
            {
                double window = started.WaitFor("window"), frame = started.WaitFor("frame");
                // Counted from the second round on; the app's uncounted first start below still runs in the first.
                if (i > 0)
                {
                    bareWindow.Add(window);
                    bareFrame.Add(frame);
                }
            }
            Thread.Sleep(Settle);
            using (var started = Launched.Start(app, home.Path, "--offline"))
            {
                double window = started.WaitFor("window"), frame = started.WaitFor("frame"), content = started.WaitFor("content"), question = started.WaitFor("question");
                if (i == 0)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(4));
                    continue;
                }
                appWindow.Add(window);
                appFrame.Add(frame);
                appContent.Add(content);
                appQuestion.Add(question);
            }
        }
        const string baseline = "a bare Raylib window program";
        yield return new Figure("launch → visible window", Measure.Median(appWindow), Measure.Median(bareWindow), "ms", 1.3, baseline);
        yield return new Figure("launch → first drawn frame (the plain background)", Measure.Median(appFrame), Measure.Median(bareFrame), "ms", null, baseline);
        yield return new Figure("launch → first frame with content", Measure.Median(appContent), Measure.Median(bareFrame), "ms", 1.3, "the bare window's first frame");
        yield return new Figure("launch → first question readable (its card fully in)", Measure.Median(appQuestion), Measure.Median(bareFrame), "ms", 2, "the bare window's first frame");
    }

    /// <summary>
    /// The processor time of the app resting once nothing moves, beside the bare window drawing every
    /// frame: the set-up notice shown at start is closed with its OK button (its place in the window
    /// is fixed here), the first question's countdown runs out, and the answer sheet stays.
    /// </summary>
    public static IEnumerable<Figure> Rest(string app, string bare, double settleSeconds = 26, double seconds = 5)
    {
        using var home = new TempHome();
        double bareCores, appCores;
        using (var started = Launched.Start(bare, home.Path, (seconds + 5).ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            started.WaitFor("frame");
            Thread.Sleep(TimeSpan.FromSeconds(2));
            bareCores = started.CoresBusyOver(seconds);
        }
        using (var started = Launched.Start(app, home.Path, "--offline"))
        {
            started.WaitFor("question");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Launched.Click("Compliance Trainer", 270, 203);
            Thread.Sleep(TimeSpan.FromSeconds(settleSeconds));
            appCores = started.CoresBusyOver(seconds);
        }
        yield return new Figure("CPU at rest, the first question after its countdown", appCores, bareCores, "cores", 1, "a bare Raylib window drawing every frame");
    }
}
