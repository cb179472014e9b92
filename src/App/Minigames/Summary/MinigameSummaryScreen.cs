/*
 * Builds the result screen's object tree and fills in the fields of the MinigameSummary that
 * drives it. The result card holds the grid of badges, then the stars, then a closing area shared
 * by the Skip button, the rivals and the comment. The summary component is added before the
 * buttons because their clicks call its methods. Everything is built once, and the summary later
 * switches the parts on and off as its timeline runs.
 */
using System.Numerics;
using App.Minigames.Widgets;
using App.Results.Widgets;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.Summary;

/// <summary>
/// Builds the minigame summary: the result counting up, a badge per answer, the stars, and below them
/// first the Skip button and then the rivals and the comment with Continue and Retry.
/// </summary>
public static class MinigameSummaryScreen
{
    /// <summary>The answers a play can show and record.</summary>
    public const int Slots = 12;

    /// <summary>
    /// A grid cell is the badge's square plus the strip for its points: 112 wide and 112 + 36 = 148
    /// high.
    /// </summary>
    private const float Badge = 112, PointsHeight = 36, ClosingHeight = 500;

    public static MinigameSummary Build(SceneObject parent, string name)
    {
        var (panel, card, score) = ResultBlocks.Card(parent, name);

        var badges = new SceneObject("Answers", card);
        // Twelve slots over 12 / 2 = 6 columns give two rows of six.
        badges.AddComponent<GridLayoutGroup>(g => (g.CellSize, g.Spacing, g.ChildAlignment, g.Constraint, g.ConstraintCount) =
            (new Vector2(Badge, Badge + PointsHeight), new Vector2(16, 16), TextAnchor.UpperCenter, GridConstraint.FixedColumnCount, Slots / 2));
        // A slot's index is the answer's index in the summary's scores, so badges stand in answer
        // order even though right ones are revealed first. Answers past the last slot are neither
        // shown nor counted.
        var slots = Enumerable.Range(0, Slots).Select(i => Slot(badges, "Answer" + (i + 1))).ToArray();

        var stars = ResultBlocks.Stars(card);
        var closing = ResultBlocks.Closing(card, ClosingHeight);
        var summary = panel.AddComponent<MinigameSummary>();
        var skip = ResultBlocks.Skip(closing, summary, nameof(MinigameSummary.Skip), s => s.Skip());
        var rivals = ResultBlocks.Rivals(closing);
        var comment = ResultBlocks.Comment(closing, summary, (nameof(MinigameSummary.OnClickContinue), s => s.OnClickContinue()), (nameof(MinigameSummary.OnClickRetry), s => s.OnClickRetry()));

        (summary.localScore, summary.resultList, summary.starsAndScore, summary.rivals, summary.bestComment, summary.skipButton) = (score, slots, stars, rivals, comment, skip.Object);
        // The motion is on the card, while the summary's own fallback looks only on the panel's
        // object.
        summary.openClose = card.GetComponent<App.Ui.Motion.EMOpenCloseMotion>();
        // The summary picks these by fixed index, so their order must stay blank, right, neutral,
        // wrong.
        summary.smileys = [ResultPictures.EmptyRing(), MinigamePictures.Smiley(MinigamePictures.Face.Happy), MinigamePictures.Smiley(MinigamePictures.Face.Neutral), MinigamePictures.Smiley(MinigamePictures.Face.Sad)];
        (summary.smileyColour, summary.wrongColour) = (Color.White, Theme.Colors.WrongLight);
        panel.AddComponent<FocusOnShow>(f => f.control = skip.Object);
        return summary;
    }

    /// <summary>One answer's badge: its face on a dark tile with its points under the face.</summary>
    private static ComplaintsSmiley Slot(SceneObject parent, string name)
    {
        // Inactive until a result needs it: with 5 answers the summary turns on the first 5 slots
        // and the other 7 stay hidden.
        var slot = Element(parent, name, new Vector2(Badge, Badge + PointsHeight), active: false);
        Box(slot, Theme.Colors.Header, Theme.Radius.Button);
        // The face is 112 - 40 = 72 square and hangs 12 below the top edge, so it ends at 84. The
        // points box, 44 high at the bottom of the 148, starts at 104 and leaves a gap of 20.
        var face = Element(slot, "Face", new Vector2(Badge - 40, Badge - 40), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        face.Transform.AnchoredPosition = new Vector2(0, -12);
        var picture = face.AddComponent<Image>();
        var points = Element(slot, "Points", new Vector2(Badge, PointsHeight + 8), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        var text = PlainLabel(points, "", Theme.FontSize.Caption, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        // With both references set, SetSmiley has no need to search the children for them.
        return slot.AddComponent<ComplaintsSmiley>(s => (s.image, s.text) = (picture, text));
    }
}
