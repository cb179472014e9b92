/*
 * Checks what a QG_PopupDialog writes into its texts, how it wires its OK button, and how dialogs
 * and simple panels drive an EMOpenCloseMotion when they are enabled. The text and button tests
 * build their objects in a TransitionFixture and call the dialog directly. The motion tests use a
 * MotionFixture, let the first opening finish, then switch the object off and on and read the
 * motion's state before and after further frames.
 */
using App.Core.Translation;
using App.Tests.Core;
using App.Ui.Motion;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Text;
using static App.Ui.Motion.EMBaseMotion;

namespace App.Tests.Ui.Transitions;

public class PopupDialogTests
{
    /// <summary>
    /// The key includes its colon and so does the translation, so "Why:" can only appear when the
    /// lookup finds this entry.
    /// </summary>
    private static TextAsset Table() => new("Dialogs_English.json", "{\"header\":\"Dialogs\",\"data\":{\"Explanation:\":\"Why:\"}}");

    [Fact]
    public void Without_a_heading_the_explanation_gets_a_coloured_translated_line_before_it()
    {
        // Declared before the fixture so that it is disposed after it: using variables are
        // released in reverse order.
        using var _ = new AppState();
        RichText explanation = null!, heading = null!;
        QG_PopupDialog plain = null!, headed = null!;
        using var f = new TransitionFixture(root =>
        {
            root.AddComponent<translate>(t => t.translations = [Table()]);
            plain = new SceneObject("Plain", root).AddComponent<QG_PopupDialog>(d => d.explanationText = explanation = d.Object.AddComponent<RichText>());
            headed = new SceneObject("Headed", root).AddComponent<QG_PopupDialog>(d =>
            {
                d.headingText = heading = new SceneObject("Heading", d.Object).AddComponent<RichText>();
                d.explanationText = new SceneObject("Text", d.Object).AddComponent<RichText>();
            });
        });
        // This dialog has no headingText, so "Wrong" is not shown in the explanation; the
        // translated line and a line break precede the body instead.
        plain.SetText("Wrong", "Because.");
        Assert.Equal("<color=#FFF568>Why:</color>\nBecause.", explanation.Text);
        // With a heading the first argument goes there, and the explanation stays bare, without
        // the coloured line.
        headed.SetText("Wrong", "Because.");
        Assert.Equal("Wrong", heading.Text);
        Assert.Equal("Because.", headed.explanationText!.Text);
    }

    [Fact]
    public void The_ok_button_runs_the_callback_when_one_is_set()
    {
        Button ok = null!;
        QG_PopupDialog dialog = null!;
        using var f = new TransitionFixture(root =>
        {
            // okButton is not assigned here; the Assert.Same below proves that the dialog picked
            // up the button by itself.
            dialog = root.AddComponent<QG_PopupDialog>();
            ok = new SceneObject("OK", root).AddComponent<Button>();
        });
        ok.Press(); // no callback: nothing happens
        var pressed = 0;
        dialog.SetButtonCallback(() => pressed++);
        ok.Press();
        Assert.Same(ok, dialog.okButton);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void A_dialog_with_a_motion_replays_its_open_from_closed_at_every_enable()
    {
        EMOpenCloseMotion motion = null!;
        using var f = new MotionFixture().Start(f =>
        {
            motion = f.Motion("Dialog", configure: m => m.openProp.Alpha(0, 0.25f));
            motion.Object.AddComponent<QG_PopupDialog>();
        });
        f.Host.Step(4);
        Assert.Equal(MotionState.Open, motion.motionState);
        // No frame runs between the switch and the next assertion, so the enable itself must
        // restart the motion. Had it kept its old state, it would still read Open.
        motion.Object.SetActive(false);
        motion.Object.SetActive(true);
        Assert.Equal(MotionState.Opening, motion.motionState);
        f.Host.Step(3);
        Assert.Equal(MotionState.Open, motion.motionState);
    }

    [Fact]
    public void A_simple_panel_hides_its_motion_at_the_enable_and_starts_the_open_four_frames_later()
    {
        EMOpenCloseMotion motion = null!;
        using var f = new MotionFixture().Start(f =>
        {
            motion = f.Motion("Panel", configure: m => m.openProp.Alpha(0, 0.25f));
            motion.Object.AddComponent<simpleOpenClosePanel>();
        });
        // Eight frames cover both the panel's wait and the opening, so the re-enable below starts
        // from a fully open motion.
        f.Host.Step(8);
        Assert.Equal(MotionState.Open, motion.motionState);
        motion.Object.SetActive(false);
        motion.Object.SetActive(true);
        // Read before any frame runs: the panel must hide the motion during the enable, or the old
        // open pose would show while it waits.
        Assert.Equal(MotionState.Closed, motion.motionState);
        Assert.Equal(0, motion.GetComponent<Engine.Ui.CanvasGroup>()!.Alpha);
        // The motion is still Closed after four whole frames, and the fifth is the first to show
        // Opening.
        f.Host.Step(4);
        Assert.Equal(MotionState.Closed, motion.motionState);
        f.Host.Step();
        Assert.Equal(MotionState.Opening, motion.motionState);
    }
}
