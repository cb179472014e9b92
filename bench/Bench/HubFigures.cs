using App.Composition;
using App.Core;
using App.Core.Apps;
using App.Core.CourseList;
using App.Core.Storage;
using App.Hub;
using App.Net;
using App.Ui;
using Engine.Backend;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Ui;
using Engine.Ui.Events;
using Feedback = App.Hub.HUB_Feedback.Feedback;

namespace Bench;

/// <summary>
/// What the hub's frames cost headless with a long course list: the frames in which 200 course cards
/// are built (one per frame) beside those that build a list of three, and its frames at rest beside
/// the hub at rest with three courses, as the seeded student has; then the same at 2,000 courses,
/// with the whole main-thread time of building the cards.
/// </summary>
public static class HubFigures
{
    public const int Courses = 200;

    /// <summary>The long list a large firm's student may meet.</summary>
    public const int ManyCourses = 2000;

    public static IEnumerable<Figure> Run()
    {
        Hub(3); // warm-up: the first run pays for compiling the code
        var few = Hub(3);
        var many = Hub(Courses);
        const string building = "a frame building one of 3 cards (median)", resting = "the hub at rest with 3 courses";
        yield return new Figure($"hub frame while {Courses} course cards are built (median)", many.BuildMedian, few.BuildMedian, "ms", 1.5, building);
        yield return new Figure("  95th percentile of those frames", many.BuildP95, few.BuildMedian, "ms", 4, building);
        yield return new Figure($"hub frame at rest, {Courses} courses (median)", many.RestMedian, few.RestMedian, "ms", 3, resting);
        yield return new Figure($"  allocations of a hub frame at rest, {Courses} courses", many.RestBytes, few.RestBytes, "B/frame", 1, resting);
        var most = Hub(ManyCourses);
        yield return new Figure($"hub frame at rest, {ManyCourses} courses (median)", most.RestMedian, few.RestMedian, "ms", null, resting, 0.5);
        yield return new Figure($"building the hub's {ManyCourses} course cards, main-thread time", most.BuildTotal, few.BuildTotal, "ms", null, "building 3 cards", 1000);
    }

    private sealed record Frames(double BuildMedian, double BuildP95, double BuildTotal, double RestMedian, double RestBytes);

    /// <summary>The app's root scene, offline, its hub showing a list of that many courses, each with a progress record on the device.</summary>
    private static Frames Hub(int courses)
    {
        AppReset.ResetAll();
        var folder = Directory.CreateTempSubdirectory("bench-hub-").FullName;
        try
        {
            using var host = new HeadlessHost(AppScenes.Catalog(), new HostOptions { RandomSeed = 1, SystemLanguage = "English" }, window: new HeadlessWindow(540, 960));
            UiSystem.Install(host, new RecordingRenderer());
            EventSystem.Install(host, InputSystem.Install(host, new ScriptedInput()));
            AppStart.Configure(host, new MemoryPreferences(), new MemorySecretStore(), new PlatformFolders(folder, folder, folder, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));
            var scene = host.Start(AppScenes.Root)!;
            var canvas = scene.FindRoot("Canvas")!;
            host.StepUntil(() => !canvas.Find("Loading")!.ActiveSelf, 600);
            GeneralData.LoggedIn = true;
            canvas.Find("SignIn")!.SetActive(false);
            GeneralData.HubCourseData = new HUB_CourseList { player_registrations = [.. Enumerable.Range(0, courses).Select(Registration)] };
            canvas.Find("Hub")!.SetActive(true);
            HubCourseIds.ResetList();
            if (!host.StepUntil(() => HUB_Main.initialisingList, 10)) throw new InvalidOperationException("The hub did not start building its cards.");
            var build = new List<double>();
            while (HUB_Main.initialisingList) build.Add(Measure.Time(() => host.Step()));
            if (HUB_Main.sortedList.Count != courses) throw new InvalidOperationException($"The hub built {HUB_Main.sortedList.Count} of {courses} cards.");
            host.StepSeconds(5); // the progress sort has run and every card has grown to its size
            var rest = Enumerable.Range(0, 300).Select(_ => Measure.Time(() => host.Step())).ToList();
            // At rest means nothing changes: the information banner standing between two of its entries, which change every few seconds.
            var banner = HUB_Main.Of(AppHost.Current)?.rollingInfo?.info ?? throw new InvalidOperationException("The hub has no information banner.");
            if (!host.StepUntil(() => banner.ShowState == ShowState.Closing, 1200) || !host.StepUntil(() => banner.ShowState == ShowState.Open, 1200))
                throw new InvalidOperationException("The information banner did not move on to its next entry.");
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(120);
            double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0;
            build.Sort();
            return new Frames(Measure.Median(build), build[(int)(0.95 * (build.Count - 1))], build.Sum(), Measure.Median(rest), bytes);
        }
        finally
        {
            AppReset.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static HUB_CourseWrapper Registration(int i)
    {
        string mnemonic = "course_" + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture), id = "bench-public-id-" + mnemonic;
        var type = (i % 4) switch { 0 => APPTYPE.CORE, 1 => APPTYPE.CARDS, 2 => APPTYPE.PRIMER, _ => APPTYPE.NUDGE };
        GeneralData.Public_id = id;
        playerPrefsLoadSave.Save(Feedback.RecordKey, new Feedback.Data(mnemonic, type) { status = HUB_Feedback.Status.inProgress, progress = i % 100, day = DateTime.Today.AddDays(i % 30).Ticks, stars = i % 4 });
        GeneralData.Public_id = null;
        return new HUB_CourseWrapper
        {
            public_id = id,
            course = new HUB_Course { mnemonic = mnemonic, name = "Course " + i, appType = type, icon_colour = "#2E6FD8", description = "A course of the benchmark's long list." },
        };
    }
}
