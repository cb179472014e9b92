/*
 * Draws the kept compound-score answer into a fixed pool of rows. OnCreate clones the rows once
 * and leaves them hidden. UpdateScores, run at each enabling, fills and shows a row for each entry
 * at hand and hides the rest. It only reads GlobalLeaderboard and requests nothing, so a newly
 * arrived answer appears at the next call. Each redraw also starts a countdown, which OnLateUpdate
 * runs down to switch the render camera off.
 */
using App.Results.Avatars;
using App.Ui.Widgets;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Results.CompoundScores;

/// <summary>The hub's small compound-score board: the first few rows of the kept answer and the student's own place.</summary>
public class GlobalLeaderboardList : Component
{
    /// <summary>The row template, or templates used in turn.</summary>
    public SceneObject? template;

    public SceneObject[] templates = [];
    public GridLayoutGroup? gridLayout;
    public ScrollRect? scrollRect;
    public readonly List<SceneObject> list = [];
    public SceneObject? go_theList;
    public TextGraphic? messageText;
    /// <summary>
    /// Sets the pool's size in OnCreate; a larger value set later adds no rows, a smaller one hides
    /// the surplus at the next redraw.
    /// </summary>
    public int numberToDisplay = 3;
    public leaderboardItem? myDisplayedScore;

    /// <summary>A camera that draws the widget, switched on for a few frames after each redraw.</summary>
    public Camera? renderCamera;

    /// <summary>Frames left for the render camera.</summary>
    public int render;

    private const int RenderFrames = 5;

    protected override void OnCreate()
    {
        myDisplayedScore?.Object.SetActive(false);
        // A filled templates array wins over the single template; with two templates, rows 0, 1
        // and 2 use templates 0, 1 and 0.
        var rowTemplates = templates.Length > 0 ? templates : template is null ? [] : [template];
        foreach (var t in rowTemplates) t.SetActive(false);
        list.Clear();
        var content = gridLayout?.Object ?? scrollRect?.Content?.Object;
        // A grid loses all its children, taken from a copy because destroying them may change the
        // collection; without a grid only the marked dummy items are hidden.
        if (gridLayout is not null)
            foreach (var child in gridLayout.Object.Children.ToArray()) child.Destroy();
        else if (scrollRect is not null)
            foreach (var marker in scrollRect.Object.GetComponentsInChildren<DummyListItem>(includeInactive: true)) marker.Object.SetActive(false);
        if (rowTemplates.Length == 0 || content is null) return;
        for (var i = 0; i < numberToDisplay; i++)
        {
            var row = rowTemplates[i % rowTemplates.Length].Clone(content);
            row.Name = "GLB List " + i;
            row.Transform.LocalScale = System.Numerics.Vector3.One;
            row.SetActive(false);
            list.Add(row);
        }
    }

    protected override void OnEnable() => UpdateScores();

    protected override void OnLateUpdate()
    {
        if (render <= 0) return;
        // From 5 the count reaches 0 in the fifth late update, unless another redraw sets it back
        // to 5.
        render--;
        if (render == 0 && renderCamera is not null) renderCamera.Enabled = false;
    }

    /// <summary>Redraws the rows, the message and the student's own place from the kept answer.</summary>
    public void UpdateScores()
    {
        if (renderCamera is not null)
        {
            render = RenderFrames;
            renderCamera.Enabled = true;
        }
        go_theList?.SetActive(true);
        leaderboardlist.ShowMessage(messageText, GlobalLeaderboard.GetNumberOfEntries());
        for (var p = 1; p <= list.Count; p++)
        {
            var row = p - 1 < numberToDisplay ? GlobalLeaderboard.EntryFromIndex(p - 1) : null;
            if (row is not null) list[p - 1].GetComponent<leaderboardItem>()?.SetText(row.name, Avatar(row), p, row.compound_score, 0, 0, false);
            list[p - 1].SetActive(row is not null);
        }
        // The place comes from the answer, not from the rows above, so a student at place 57 can
        // appear under the first three.
        if (GlobalLeaderboard.scores?.this_player is { Place: { } place } me && myDisplayedScore is not null)
        {
            myDisplayedScore.Object.SetActive(true);
            myDisplayedScore.SetText(me.name, Avatar(me), place, me.compound_score, 0, 0, false);
        }
    }

    private static Sprite? Avatar(GlobalScoreEntry row) => AvatarNameMapping.Instance.FindSpriteFromName(row.avatar);
}
