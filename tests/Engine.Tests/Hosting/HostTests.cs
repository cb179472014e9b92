/*
 * Runs the engine host without a real window and checks what its frames promise: the order of load
 * hooks and component calls, quit guards, pause and focus, time, posted actions, failing frame
 * systems and allocations. Most scene tests start through SceneFixture, run whole frames with
 * Step, and compare the fixture's journal, one list of entries in the order in which they
 * happened. Start comes before the first Step, because it builds the scene that the frames then
 * run. The tests of random numbers, language names and the queue's wait call their subject
 * directly and need no scene.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Scenes;

namespace Engine.Tests.Hosting;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, so this class never
/// overlaps with others that carry the same collection name.
/// </summary>
[Collection(SerialTests.Name)]
public class HostTests
{
    [Fact]
    public void The_load_hook_runs_after_creation_and_before_the_first_frame()
    {
        using var f = new SceneFixture();
        f.Host.AddLoadHook(() => f.Journal.Add("hook"));
        // The journal has to keep its loading entries here, or A.create, A.enable and the hook
        // would be missing from it. Tests that leave the flag out see a journal that starts at
        // A.first.
        f.Start((f, s) => f.Add("A"), keepLoadJournal: true);
        f.Host.Step();
        Assert.Equal("A.create A.enable hook A.first A.update A.late", string.Join(" ", f.Journal));
    }

    [Fact]
    public void A_refused_quit_keeps_the_program_running_until_the_guard_agrees()
    {
        using var f = new SceneFixture();
        f.Start((f, s) => f.Add("A"));
        // The guard captures this variable and not its value, so setting it to true later changes
        // the answer of the guard already registered.
        bool allow = false;
        int asked = 0;
        f.Host.Application.AddQuitGuard(() => { asked++; return allow; });

        // The two ways to quit are each refused once: the window's close button, which is noticed
        // during the Step, and Quit, which answers false at once. That makes asked 2.
        f.Host.HeadlessWindow.ClickClose();
        f.Host.Step();
        Assert.False(f.Host.Application.Quit());
        f.Host.Step();
        Assert.True(f.Host.IsRunning);
        Assert.Equal(2, asked);

        allow = true;
        f.Host.HeadlessWindow.ClickClose();
        f.Host.Step();
        Assert.False(f.Host.IsRunning);
        Assert.Contains("A.destroy", f.Journal);
    }

    [Fact]
    public void Window_focus_and_minimising_drive_pause_and_focus_handlers()
    {
        using var f = new SceneFixture();
        f.Start((f, s) => f.Add("A"));
        f.Host.Step();
        // Taking the journal also empties it, so the entries of the first frame do not stand
        // before A.pause below.
        f.TakeJournal();
        f.Host.HeadlessWindow.IsMinimized = true;
        f.Host.Step();
        Assert.True(f.Host.IsPaused);
        Assert.False(f.Host.IsFocused);
        f.Host.HeadlessWindow.IsMinimized = false;
        f.Host.Step();
        // Pause and resume come before the updates of their frame, and the minimised frame still
        // updates the component.
        Assert.Equal("A.pause A.update A.late A.resume A.update A.late", string.Join(" ", f.TakeJournal()));
    }

    [Fact]
    public void Frame_time_is_fixed_per_frame_and_the_wall_clock_follows_the_fake_clock()
    {
        // Two frames of 0.25 s give 0.5 s exactly, as both numbers have an exact binary form, so
        // the results can be compared without a tolerance.
        using var host = new HeadlessHost(frameSeconds: 0.25);
        host.Start("t", _ => { });
        // A zone made here keeps the result independent of the machine's own zone: 23:59:00.5
        // local time less two hours is 21:59:00.5 UTC.
        host.Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("plus2", TimeSpan.FromHours(2), "plus2", "plus2");
        host.Clock.SetLocalNow(new DateTime(2026, 3, 1, 23, 59, 0));
        host.Step(2);
        Assert.Equal((2L, 0.5, 0.25), (host.Time.FrameCount, host.Time.Time, host.Time.DeltaTime));
        Assert.Equal(new DateTime(2026, 3, 1, 23, 59, 0, 500), host.Time.Now);
        Assert.Equal(new DateTime(2026, 3, 1, 21, 59, 0, 500), host.Time.UtcNow);
    }

    [Fact]
    public async Task Actions_posted_from_other_threads_run_in_order_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        host.Start("t", _ => { });
        var seen = new List<int>();
        var threads = new HashSet<int>();
        // Awaiting the task puts all 100 actions in the queue before the frame runs. The two
        // collections need no lock, because the actions run on the thread that calls Step.
        await Task.Run(() => { for (int i = 0; i < 100; i++) host.MainThread.Post(() => { seen.Add(seen.Count); threads.Add(Environment.CurrentManagedThreadId); }); });
        Assert.Empty(seen);
        // Read after the await, since the test may resume on another thread than the one it began
        // on.
        var frameThread = Environment.CurrentManagedThreadId;
        host.Step();
        Assert.Equal(Enumerable.Range(0, 100), seen);
        Assert.Equal([frameThread], threads);
    }

    [Fact]
    public async Task A_wait_for_a_posted_action_ends_when_another_thread_posts_and_not_before()
    {
        var queue = new Engine.Threading.MainThreadQueue();
        Assert.False(queue.WaitForPost(TimeSpan.FromMilliseconds(20)));
        var waiting = Task.Run(() => queue.WaitForPost(TimeSpan.FromSeconds(30)));
        await Task.Delay(20);
        queue.Post(() => { });
        Assert.True(await waiting);
        // The wait does not use up the action: it was never run, so even a wait of zero length
        // still finds it.
        Assert.True(queue.WaitForPost(TimeSpan.Zero));
    }

    /// <summary>
    /// The upper end is exclusive for whole numbers: 3 to 4 holds only 3, while 5 to 5 and 7 to 2
    /// hold nothing and give the lower end.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(3, 4, 3)]
    [InlineData(7, 2, 7)]
    public void Whole_number_ranges_answer_the_lower_end_when_empty_or_single(int min, int max, int expected) =>
        Assert.Equal(expected, new Timing.SeededRandom(1).Range(min, max));

    [Fact]
    public void Random_values_stay_inside_their_inclusive_ranges()
    {
        var random = new Timing.SeededRandom(7);
        for (int i = 0; i < 10_000; i++)
        {
            // Assert.InRange includes both ends. The fractional range may thus reach 3, but the
            // whole-number range 0 to 3 must stop at 2.
            Assert.InRange(random.Value(), 0f, 1f);
            Assert.InRange(random.Range(2f, 3f), 2f, 3f);
            Assert.InRange(random.Range(0, 3), 0, 2);
        }
    }

    [Theory]
    [InlineData("fr-FR", "French")]
    [InlineData("en-GB", "English")]
    [InlineData("de", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("", "English")]
    public void The_system_language_is_named_in_English(string culture, string expected) =>
        Assert.Equal(expected, ApplicationServices.LanguageOf(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// A refused address gives false and must also leave OpenedUrls empty, so the answer and the
    /// effect are checked together.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        using var host = new HeadlessHost();
        Assert.Equal(opened, host.Application.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, host.Application.OpenedUrls.Count);
    }

    /// <summary>
    /// Throws in the layout phase of each frame; the other phases keep the interface's default
    /// bodies.
    /// </summary>
    private sealed class FailingLayout : IFrameSystem
    {
        public void Layout(EngineHost host) => throw new InvalidOperationException("layout broke");
    }

    [Fact]
    public void A_failing_frame_system_is_logged_and_the_frame_goes_on()
    {
        using var f = new SceneFixture();
        f.Host.AddSystem(new FailingLayout());
        f.Start((f, s) => f.Add("A"));
        using var capture = Log.Capture();
        f.Host.Step(2);
        // One entry per frame shows that the system is called again after its first failure, and
        // two A.late entries show that the scene's updates ran in both frames.
        Assert.Equal(2, capture.Entries.Count(e => e.Message == "layout broke"));
        Assert.Equal(2, f.Journal.Count(j => j == "A.late"));
    }

    /// <summary>
    /// Writes to the fixture's own journal, so that the host's phases and the component's calls
    /// share one order.
    /// </summary>
    private sealed class EndMarker(List<string> journal) : IFrameSystem
    {
        public void Draw(EngineHost host) => journal.Add("draw");

        public void EndFrame(EngineHost host) => journal.Add("end");
    }

    [Fact]
    public void The_end_of_a_frame_comes_after_its_destroys()
    {
        using var f = new SceneFixture();
        f.Host.AddSystem(new EndMarker(f.Journal));
        // The object destroys itself during its update, yet it still gets its late update and the
        // frame is drawn. Its disable and destroy follow, before EndFrame.
        f.Start((f, s) => f.Add("A", configure: p => p.WhenUpdated = a => a.Object.Destroy()));
        f.Host.Step();
        Assert.Equal(["A.first", "A.update", "A.late", "draw", "A.disable", "A.destroy", "end"], f.TakeJournal());
    }

    /// <summary>
    /// Counts its updates, to prove that the measured frames really ran the components.
    /// </summary>
    private sealed class Idle : Component
    {
        public int Frames;
        protected internal override void OnUpdate() => Frames++;
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        Idle? idle = null;
        host.Start("t", s =>
        {
            var root = new SceneObject("Root", s);
            for (int i = 0; i < 50; i++) new SceneObject($"Child{i}", root).AddComponent<Idle>();
            idle = root.AddComponent<Idle>();
        });
        host.Step(10); // warm the buffers
        // This counter covers the calling thread alone; memory taken on another thread would not
        // show in it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 10 warming frames and 100 measured ones.
        Assert.Equal(110, idle!.Frames);
    }
}
