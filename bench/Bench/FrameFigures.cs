/*
 * Measures two frame costs without a real window: memory allocated per frame while a question is
 * showing, and time to lay out and draw a list. Each cost is taken twice by the same helper, once
 * for the case of interest and once for a small baseline, and the pair becomes a Figure.
 * BytesPerFrame serves the question and the empty scene, ListFrame the long and the short list.
 * Every measurement builds its own host and steps it before measuring, so that start-up work is
 * not counted.
 */
using System.Numerics;
using App.Composition;
using App.Core;
using App.Quiz.Cursor;
using App.Quiz.Round;
using Engine.Backend;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;

namespace Bench;

/// <summary>What a frame costs headless: the allocations of a question's frame, and drawing a long scrolling list.</summary>
public static class FrameFigures
{
    public static IEnumerable<Figure> Run()
    {
        yield return IdleQuestion();
        foreach (var figure in ScrollList()) yield return figure;
    }

    /// <summary>Bytes per frame while a question sits on screen with its countdown running, beside an empty scene's frame.</summary>
    private static Figure IdleQuestion()
    {
        var folder = Directory.CreateTempSubdirectory("bench-app-").FullName;
        double perFrame;
        using (var host = new HeadlessHost(AppScenes.Catalog(), new HostOptions { RandomSeed = 1, SystemLanguage = "English" }, window: new HeadlessWindow(540, 960)))
        {
            UiSystem.Install(host, new RecordingRenderer());
            var events = EventSystem.Install(host, InputSystem.Install(host, new ScriptedInput()));
            AppStart.Configure(host, new MemoryPreferences(), new MemorySecretStore(), new PlatformFolders(folder, folder, folder, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));
            GeneralData.devVersion_NoInternet = true;
            QuizQuestionsData.WipeRound3List();
            var scene = host.Start(AppScenes.Root)!;
            var player = scene.FindRoot("Canvas")!.Find("Screens/QuizPanel")!.GetComponent<QuizQuestionsGame>()!;
            host.Step();
            // The clock waits while the set-up notice covers the question; a student closes it.
            if (scene.FindRoot("Canvas")!.Find("Dialogs/InternalErrorDialog/Card/Buttons/OKButton") is { ActiveInHierarchy: true } ok) events.Click(ok);
            // Both this check and the one after the measurement are needed: the first makes sure a
            // countdown has begun, the second that it lasted through all 240 measured frames.
            // Otherwise the figure could describe a different state of the screen.
            if (!host.StepUntil(() => player.TimeCountdown, 600)) throw new InvalidOperationException("No question with a running countdown came.");
            host.Step(30);
            perFrame = BytesPerFrame(host, 240);
            if (!player.TimeCountdown) throw new InvalidOperationException("The countdown stopped while it was measured.");
        }
        // Deleted only after the using block has disposed the host that was given this folder for
        // its data.
        Directory.Delete(folder, recursive: true);
        double empty;
        using (var host = new HeadlessHost(window: new HeadlessWindow(540, 960)))
        {
            UiSystem.Install(host, new RecordingRenderer());
            host.Start("empty", _ => { });
            host.Step(30);
            empty = BytesPerFrame(host, 240);
        }
        // A ratio limit of 1 lets the question allocate no more than the empty scene. If both are
        // 0 the ratio counts as 1 and the target is met; if only the empty scene is 0, the ratio
        // is infinite and it is missed.
        return new Figure("idle frame of a question, countdown running", perFrame, empty, "B/frame", 1, "an empty scene's frame");
    }

    private static double BytesPerFrame(HeadlessHost host, int frames)
    {
        // The counter covers the calling thread only, so allocations made on other threads do not
        // show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        // The cast keeps fractions: 120 bytes over 240 frames gives 0.5, where whole-number
        // division would give 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    /// <summary>Laying out and drawing a scroll view of 1000 items with 15 in view, beside one that holds only those 15.</summary>
    private static IEnumerable<Figure> ScrollList()
    {
        var (longTime, longCalls) = ListFrame(1000);
        var (shortTime, shortCalls) = ListFrame(15);
        yield return new Figure("draw, a scroll list of 1000 items, 15 visible", longTime, shortTime, "ms", 1.5, "the same list of its 15 visible items");
        yield return new Figure("  draw calls", longCalls, shortCalls, "calls", 1.1, "the 15 visible items");
    }

    private static (double Milliseconds, int Calls) ListFrame(int items)
    {
        var renderer = new RecordingRenderer();
        using var host = new HeadlessHost(window: new HeadlessWindow(540, 960));
        var ui = UiSystem.Install(host, renderer);
        host.Start("list", scene =>
        {
            var root = new Engine.Scenes.SceneObject("Canvas", scene);
            root.AddComponent<Canvas>();
            var scroll = DefaultControls.ScrollView(root, "List");
            // The view is 15 × 26 = 390 high, exactly fifteen items of height 26 with no spacing
            // between them. Change the item height and this size together, or the short list no
            // longer matches what the long one shows.
            scroll.Transform.SizeDelta = new Vector2(480, 15 * 26);
            var content = scroll.Content!.Object;
            UiElements.Group<VerticalLayoutGroup>(content, 0, new Padding());
            // Sizes the content to the sum of its items, 26,000 for 1000 of them, so the long list
            // reaches far beyond the view.
            content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
            for (int i = 0; i < items; i++)
            {
                var item = UiElements.Element(content, $"Item{i}", new Vector2(480, 26));
                UiElements.Prefer(item, height: 26);
                UiElements.Box(item, i % 2 == 0 ? Color.White : DefaultControls.Line);
                UiElements.PlainLabel(UiElements.Stretch(item, "Label"), $"Item number {i}", 18, DefaultControls.Ink, TextAnchor.MiddleLeft);
            }
        });
        host.Step(10);
        // Layout and Draw are called directly through this interface, which leaves the rest of a
        // host step out of the time.
        var system = (IFrameSystem)ui;
        // The baseline action is empty because the short list is timed by its own call of
        // ListFrame; only the App half of the result is used.
        double time = Measure.FastestMilliseconds(() =>
        {
            system.Layout(host);
            system.Draw(host);
        }, () => { }, runs: 300).App;
        return (time, renderer.Calls.Count);
    }
}
