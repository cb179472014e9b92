/*
 * Measures how quickly the document viewer opens and scrolls a PDF generated for the run. Run
 * writes the PDF to a temporary folder, times the command-line programs on it, then hands the same
 * bytes to Viewer, which starts the app headless and steps its frames by hand. The folder also
 * serves as the app's data folder, so it is deleted only after both measurements.
 */
using System.Diagnostics;
using App.Composition;
using App.Downloads.Documents;
using Engine.Backend;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform.Files;
using Engine.Platform.Processes;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using StandInServer;

namespace Bench;

/// <summary>
/// A 50-page PDF in the document panel's viewer, headless: the time from opening it to its first page
/// on show, and the longest frame while the student scrolls to its end and the pages are drawn, beside
/// the bare runs of poppler's two programs and an empty scene's frame.
/// </summary>
public static class DocumentFigures
{
    private const int Pages = 50;

    public static IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("bench-documents-").FullName;
        var file = Path.Combine(folder, "long.pdf");
        File.WriteAllBytes(file, DemoDocuments.Pdf([.. Enumerable.Range(1, Pages).Select(i => new DemoDocuments.Page("Page " + i, "A page of the benchmark's document, number " + i + "."))]));
        // ToArray makes the five runs happen here; left lazy, they would start inside Median,
        // after the folder and its PDF are gone.
        var bare = Enumerable.Range(0, 5).Select(_ => Measure.Time(() => Bare(file))).ToArray();
        var (firstPage, longestFrame, frame) = Viewer(folder, File.ReadAllBytes(file));
        Directory.Delete(folder, recursive: true);
        yield return new Figure($"document of {Pages} pages: open to first page", firstPage, Measure.Median(bare), "ms", 3, "pdfinfo and pdftoppm of page 1, bare (median)");
        // No ratio limit is set, so the 50 ms ceiling alone decides whether this figure is met.
        yield return new Figure("  longest frame while scrolling it to its end", longestFrame, frame, "ms", null, "a median frame", MaxValue: 50);
    }

    /// <summary>The two programs run by hand for the first page: the least the viewer can take.</summary>
    private static void Bare(string file)
    {
        ProcessRunner.Run("pdfinfo", [file], timeout: TimeSpan.FromSeconds(20));
        ProcessRunner.Run("pdftoppm", ["-f", "1", "-l", "1", "-scale-to-x", "1000", "-scale-to-y", "-1", file], timeout: TimeSpan.FromSeconds(20));
    }

    private static (double FirstPage, double LongestFrame, double MedianFrame) Viewer(string folder, byte[] document)
    {
        using var host = new HeadlessHost(AppScenes.Catalog(), new HostOptions { RandomSeed = 1, SystemLanguage = "English" }, window: new HeadlessWindow(540, 960));
        UiSystem.Install(host, new RecordingRenderer());
        EventSystem.Install(host, InputSystem.Install(host, new ScriptedInput()));
        AppStart.Configure(host, new MemoryPreferences(), new MemorySecretStore(), new PlatformFolders(folder, folder, folder, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));
        AppStart.GoOffline();
        var scene = host.Start(AppScenes.Root)!;
        host.Step(3);
        var panel = scene.FindRoot("Canvas")!.Find("Screens/DocumentPanel")!;
        panel.SetActive(true);
        host.Step(3);
        var viewer = panel.GetComponent<PdfViewer>()!;
        var clock = Stopwatch.StartNew();
        // The panel is already active and has been stepped, which keeps its first frames out of
        // the clock. The wait below ends once IsLoaded is true or 30 seconds have passed.
        viewer.LoadDocumentFromBuffer(document, "", 0);
        while (!viewer.IsLoaded && clock.Elapsed < TimeSpan.FromSeconds(30)) Frame(host);
        var firstPage = clock.Elapsed.TotalMilliseconds;
        var scroll = panel.Find("Body/Pages")!.GetComponent<ScrollRect>()!;
        var frames = new List<double>();
        for (var step = 0; step <= 400; step++)
        {
            // Runs from 1 down to 0 over 401 frames; step 100 gives 0.75. Dividing by a whole
            // number instead would hold the position at 1 until the last step.
            scroll.VerticalNormalizedPosition = 1 - step / 400f;
            frames.Add(Measure.Time(() => host.Step()));
            // Slept outside the timed call, so the pause adds nothing to the frame times.
            Thread.Sleep(4);
        }
        return (firstPage, frames.Max(), Measure.Median([.. frames]));
    }

    private static void Frame(HeadlessHost host)
    {
        host.Step();
        // This pause does count towards the first-page time, because the caller's clock keeps
        // running.
        Thread.Sleep(1);
    }
}
