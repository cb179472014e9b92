/*
 * Checks two rules of the replay list: which positions ProgressItemList.IsOpen lets the student
 * enter, and how ProgressItem shows a row that is locked or opened by the debug switch. The first
 * works on a saved list built from a string, the second on a row assembled by hand from bare scene
 * objects. Both depend on static GeneralData, so the state object is disposed after each case.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Translation;
using App.Results.Progress;
using App.Results.Widgets;
using App.Tests.Core;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Tests.Results.Progress;

/// <summary>Which topics of the saved list are open, and what a locked row says.</summary>
public class ProgressRowRulesTests : IDisposable
{
    private readonly AppState state = new();

    public void Dispose() => state.Dispose();

    // The app type; per position of the saved list: started (s), passed (p) or neither (-); the positions open.
    [Theory]
    [InlineData(APPTYPE.CORE, "---", "o--")]
    [InlineData(APPTYPE.CORE, "ps-", "oo-")]
    [InlineData(APPTYPE.CORE, "p--", "o--")]
    [InlineData(APPTYPE.CUSTOM, "p--", "oo-")]
    [InlineData(APPTYPE.CUSTOM, "-p-", "o-o")]
    public void The_first_topic_a_started_one_and_in_a_custom_app_one_after_a_passed_one_are_open(APPTYPE type, string entries, string open)
    {
        using var scene = new TestScene(type, "course", [type.ToString()]);
        // A topic counts as started by one answer that is not -1, and as passed by its flag alone,
        // so 'p' here has no answers. Topic ids start at 1, positions at 0.
        GeneralData.savedData.scoresList = [.. entries.Select((c, i) => new GeneralData.ScoreEntry((uint)(i + 1))
        {
            bTopicPassed = c == 'p',
            correctAnswers = c == 's' ? [1, -1, -1] : [-1, -1, -1],
        })];
        // In "p--" the pass opens position 1 in CUSTOM but not in CORE. In "-p-" position 2 opens
        // after the pass, while position 1 stays shut: it has no answers and follows a topic not
        // passed.
        Assert.Equal(open, string.Concat(entries.Select((_, i) => ProgressItemList.IsOpen(i) ? 'o' : '-')));
    }

    [Fact]
    public void A_locked_row_with_a_locked_look_names_the_part_to_complete_and_hides_its_stars_while_the_unlock_switch_opens_every_row()
    {
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE"]);
        ProgressItem Row()
        {
            var row = new SceneObject("Row", scene.App);
            // Four stars are made, but the checks below skip index 0 and look at the other three.
            var stars = Enumerable.Range(0, 4).Select(i =>
            {
                var star = new SceneObject("Star" + i, row);
                return star.AddComponent<ProgressStar>(s => (s.starOnOff, s.hasStars) = ([star.AddComponent<Image>()], false));
            }).ToArray();
            // The lock picture and lock text give this row its locked look.
            return row.AddComponent<ProgressItem>(i =>
            {
                (i.progressStars, i.lockedImage, i.image) = (stars, new SceneObject("Lock", row).AddComponent<Image>(), new SceneObject("Picture", row).AddComponent<Image>());
                (i.lockedText, i.UI_Score, i.passfailText) = (new SceneObject("LockText", row).AddComponent<PlainText>(), new SceneObject("Score", row).AddComponent<PlainText>(), new SceneObject("State", row).AddComponent<PlainText>());
            });
        }

        var locked = Row();
        // Neither passed nor started, which locks the row while the unlock switch is off.
        locked.SetEntryProgress(13, "Part two", 0, 0, 0, passed: false, started: false, passFailScreen: false);
        Assert.Equal(string.Format(translate.ConvertString("Complete Part {0} to unlock"), 2), locked.lockedText!.Text);
        Assert.True(locked.lockedImage!.Enabled);
        Assert.False(locked.image!.Enabled);
        Assert.All(locked.progressStars!.Skip(1), s => Assert.False(s.Object.ActiveSelf));

        // Set only after the locked row is checked. The second row is new and gets the same
        // arguments, so the switch alone accounts for the difference.
        GeneralData.debugInfo.unlockAllLevels = true;
        var open = Row();
        open.SetEntryProgress(13, "Part two", 0, 0, 0, passed: false, started: false, passFailScreen: false);
        Assert.Equal(translate.ConvertString("Failed"), open.passfailText!.Text);
        Assert.All(open.progressStars!.Skip(1), s => Assert.True(s.Object.ActiveSelf));
    }
}
