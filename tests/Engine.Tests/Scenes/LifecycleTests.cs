/*
 * Pins down the order in which a scene calls its components' handlers. Each case builds a scene in
 * a SceneFixture, acts on it, and is compared with one string of journal entries such as "P.create
 * P.enable", where the name before the dot is the probe's label. One theory runs all the cases,
 * and a separate test covers a handler that throws. The order of the entries is the thing tested,
 * so a change in traversal or timing shows up as a different string.
 */
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>One case: a scene, what happens to it, and the handler calls that must follow, in order.</summary>
    public sealed record Case(string Name, Action<SceneFixture> Run, string Expected)
    {
        /// <summary>
        /// Test runners show a theory's argument through ToString, so a failure is listed under the
        /// sentence that states the rule.
        /// </summary>
        public override string ToString() => Name;
    }

    private static string Journal(SceneFixture f) => string.Join(" ", f.TakeJournal());

    /// <summary>
    /// Cases that pass keepLoadJournal include the handlers run while loading. The others expect
    /// only what follows the load, so their strings have no create or enable entries for objects
    /// that were active from the start.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("loading runs creation then enable, object by object, parents first", f =>
        {
            // Off is inactive and so must leave no entry at all. P2 sits on the same object as P,
            // which is why its entries come before those of the child C.
            f.Start((f, s) => { var p = f.Add("P"); f.Probe(p, "P2"); f.Add("C", p); f.Add("Off", active: false); }, keepLoadJournal: true);
        }, "P.create P.enable P2.create P2.enable C.create C.enable"),

        new Case("first frame runs for everyone before any per-frame handler, then late handlers", f =>
        {
            f.Start((f, s) => { var p = f.Add("P"); f.Add("C", p); });
            f.Host.Step();
        }, "P.first C.first P.update C.update P.late C.late"),

        new Case("activating an object runs its handlers inside the call; its first frame waits for the next frame", f =>
        {
            SceneObject? off = null;
            f.Start((f, s) => { off = f.Add("Off", active: false); f.Add("Child", off); });
            f.Host.Step();
            off!.SetActive(true);
            // The bar marks the moment SetActive has returned. Entries before it ran inside the
            // call, and those after it belong to the next frame.
            f.Journal.Add("|");
            f.Host.Step();
        }, "Off.create Off.enable Child.create Child.enable | Off.first Child.first Off.update Child.update Off.late Child.late"),

        new Case("deactivating runs disable handlers for the subtree; a second activation does not create again", f =>
        {
            SceneObject? p = null;
            f.Start((f, s) => { p = f.Add("P"); f.Add("C", p); });
            // Switching P off reaches C as well, parent first. Switching it on again gives enable
            // entries only, since creation happens once in a component's life.
            p!.SetActive(false);
            p.SetActive(true);
        }, "P.disable C.disable P.enable C.enable"),

        new Case("a disabled component is created but not enabled", f =>
        {
            // The component is switched off while it is being configured, before its creation
            // runs, so it gets no enable call, and the step below gives it no first frame.
            f.Start((f, s) => { var o = new SceneObject("O", s); f.Probe(o, "D", p => p.Enabled = false); }, keepLoadJournal: true);
            f.Host.Step();
        }, "D.create"),

        new Case("activation inside a handler runs at once", f =>
        {
            SceneObject? b = null;
            // The handler uses b, which is assigned after A is added. This works because handlers
            // run only once the whole scene has been set up.
            f.Start((f, s) => { f.Add("A", configure: p => p.WhenEnabled = _ => b!.SetActive(true)); b = f.Add("B", active: false); }, keepLoadJournal: true);
        }, "A.create A.enable B.create B.enable"),

        new Case("an object switched off by an earlier per-frame handler gets no per-frame call", f =>
        {
            SceneObject? b = null;
            // A comes before B, so B is switched off before its turn in the same frame: B.disable
            // appears where B.update would have been, and B.late is missing too.
            f.Start((f, s) => { f.Add("A", configure: p => p.WhenUpdated = _ => b!.SetActive(false)); b = f.Add("B"); });
            f.Host.Step();
        }, "A.first B.first A.update B.disable A.late"),

        new Case("a deferred destroy keeps the object until the frame ends", f =>
        {
            SceneObject? b = null;
            // Destroy only marks B, which still gets its update and late calls in this frame and
            // is disabled and destroyed after all late handlers.
            f.Start((f, s) => { f.Add("A", configure: p => p.WhenUpdated = _ => b!.Destroy()); b = f.Add("B"); });
            f.Host.Step();
            f.Journal.Add($"children:{f.Scene.RootObjects.Count}");
        }, "A.first B.first A.update B.update A.late B.late B.disable B.destroy children:1"),

        new Case("an immediate destroy runs disable and destroy inside the call", f =>
        {
            SceneObject? b = null;
            // DestroyNow, unlike Destroy, acts at once, so B's disable and destroy stand between
            // A.update and A.late and B gets no update.
            f.Start((f, s) => { f.Add("A", configure: p => p.WhenUpdated = _ => b!.DestroyNow()); b = f.Add("B"); });
            f.Host.Step();
        }, "A.first B.first A.update B.disable B.destroy A.late"),

        new Case("a component added during a frame is created at once and starts next frame", f =>
        {
            SceneObject? a = null;
            f.Start((f, s) => a = f.Add("A", configure: p => p.WhenUpdated = self =>
            {
                // The check on the frame count keeps A from adding another probe in the second
                // frame. New is created and enabled during frame 1 but gets no late call there,
                // because its first frame comes in frame 2.
                if (self.Host.Time.FrameCount == 1) f.Probe(a!, "New");
            }));
            f.Host.Step(2);
        }, "A.first A.update New.create New.enable A.late New.first A.update New.update A.late New.late"),

        new Case("an object activated in a late handler has its first frame in the next frame", f =>
        {
            SceneObject? b = null;
            // B is created and enabled during frame 1, after the updates have passed, and its
            // first frame then comes before A's second update.
            f.Start((f, s) => { f.Add("A", configure: p => p.WhenLateUpdated = self => { if (self.Host.Time.FrameCount == 1) b!.SetActive(true); }); b = f.Add("B", active: false); });
            f.Host.Step(2);
        }, "A.first A.update A.late B.create B.enable B.first A.update B.update A.late B.late"),

        new Case("a component added to an inactive object waits for its activation", f =>
        {
            SceneObject? off = null;
            f.Start((f, s) => off = new SceneObject("Off", s, active: false));
            f.Probe(off!, "X");
            // Nothing stands before the bar in the expected string, which shows that adding the
            // component to an inactive object called no handler.
            f.Journal.Add("|");
            off!.SetActive(true);
        }, "| X.create X.enable"),

        new Case("an object re-parented under an inactive parent is disabled", f =>
        {
            SceneObject? b = null, off = null;
            f.Start((f, s) => { off = new SceneObject("Off", s, active: false); b = f.Add("B"); });
            // B itself was not switched off: its new parent is inactive, and that alone is enough
            // to disable its component.
            b!.SetParent(off);
        }, "B.disable"),

        new Case("quitting pauses, quits and destroys everything", f =>
        {
            f.Start((f, s) => { var p = f.Add("P"); f.Add("C", p); });
            // Quit only makes a request, so the next step still runs a whole frame. After that
            // each stage goes through all objects before the next begins, for example both pause
            // calls before either quit call.
            f.Host.Application.Quit();
            f.Host.Step();
            f.Journal.Add($"running:{f.Host.IsRunning}");
        }, "P.first C.first P.update C.update P.late C.late P.pause C.pause P.quit C.quit P.disable C.disable P.destroy C.destroy running:False"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Handlers_run_in_the_documented_order(Case c)
    {
        using var f = new SceneFixture();
        c.Run(f);
        Assert.Equal(c.Expected, Journal(f));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_frame_goes_on()
    {
        using var capture = Log.Capture();
        using var f = new SceneFixture();
        f.Start((f, s) => { f.Add("A", configure: p => p.WhenUpdated = _ => throw new InvalidOperationException("boom")); f.Add("B"); });
        f.Host.Step();
        // A comes before B and throws in its update, so B.update shows that the frame went on past
        // the exception.
        Assert.Contains("B.update", f.Journal);
        Assert.Contains(capture.Entries, e => e.Kind == LogKind.Exception && e.Message == "boom");
    }
}
