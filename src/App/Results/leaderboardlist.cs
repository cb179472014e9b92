using System.Collections;
using App.Core;
using App.Nudges;
using App.Results.Avatars;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Results;

/// <summary>
/// The leaderboard screen: one table as a scrolling list, the first three places on a podium, the
/// student's own row scrolled into view and pulsing; in nudge apps the nudge tables as boards to choose.
/// </summary>
public partial class leaderboardlist : IntroPanel, ICancelHandler
{
    /// <summary>The row objects the list keeps: places 1 to 100 and one spare.</summary>
    public const int RowObjects = 101;

    /// <summary>One nudge table's board: its header, its name in the board bar and that name's selected mark.</summary>
    public class NudgeBoard
    {
        public SceneObject? nudgeHeader;
        public TextGraphic? nudgeHelpNameText;
        public SceneObject? nudgeHelpNameSelected;
        public SceneObject? nudgeHelp;
    }

    /// <summary>The row template, or templates used in turn.</summary>
    public SceneObject? template;

    public SceneObject[] templates = [];
    public readonly List<SceneObject> list = [];
    public ScrollRect? scrollRect;
    public RectTransform? scrollContent;
    public SceneObject? go_theList;
    public TextGraphic? messageText;
    public SceneObject? go_1stPlace, go_2nd3rdPlace;
    public leaderboardItem? panel1st, panel2nd, panel3rd;

    public float pulseTime = 1, pulseScale = 0.05f;
    public Color itemColor;
    public float colorBaseV = 1, colorFlashV = 0.75f;
    public Color ninjaBaseColor, ninjaFlashColor;

    /// <summary>The row to bring to the top at the next frame; −1 for none.</summary>
    public int nScrollToIndex = -1;

    public SceneObject? scrollToItem;

    /// <summary>The row count the list was last laid out for; −1 for none.</summary>
    public int totalscrollEntries = -1;

    public NudgeBoard[] nudgeBoards = [];

    /// <summary>[0] the selected board's name colour, [1] the others'.</summary>
    public Color[] nudgeNameColors = [];

    /// <summary>
    /// The board shown for each nudge table: total, lifetime, month, streak and week. The week table,
    /// which the boards had no entry for, has a board of its own.
    /// </summary>
    private static readonly int[] BoardOfTable = [0, 1, 0, 2, 3];

    public static IReadOnlyList<int> NudgeTableToLeaderboard() => BoardOfTable;

    /// <summary>The table on show: in nudge apps the one chosen, else the course's.</summary>
    public static LeaderboardScores ShownTable() => Leaderboards.GetGlobalLeaderboard((uint)Math.Max(0, NudgeData.Table));

    protected override void OnCreate()
    {
        base.OnCreate();
        var rowTemplates = templates.Length > 0 ? templates : template is null ? [] : [template];
        if (rowTemplates.Length == 1 && rowTemplates[0].GetComponentInChildren<Image>(includeInactive: true) is { } first) itemColor = first.Color;
        foreach (var t in rowTemplates) t.SetActive(false);
        list.Clear();
        StartRoutine(MakeRows(rowTemplates));
    }

    /// <summary>The row objects, hidden under the content, then the podium and message hidden.</summary>
    private IEnumerator MakeRows(SceneObject[] rowTemplates)
    {
        if (rowTemplates.Length > 0 && scrollContent is not null)
            for (var i = 0; i < RowObjects; i++)
            {
                var row = rowTemplates[i % rowTemplates.Length].Clone(scrollContent.Object);
                row.Name = "LB List " + i;
                row.Transform.LocalScale = System.Numerics.Vector3.One;
                list.Add(row);
            }
        go_1stPlace?.SetActive(false);
        go_2nd3rdPlace?.SetActive(false);
        messageText?.Object.SetActive(false);
        yield return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HostState.Of(Host).leaderboardTableArrived += ScoreUpdateFromServer;
        ShowTable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HostState.Of(Host).leaderboardTableArrived -= ScoreUpdateFromServer;
    }

    /// <summary>A nudge board's button: that table, fetched now, and the screen shown for it.</summary>
    public void SelectType(int table)
    {
        NudgeData.Table = table;
        GeneralData.GetLeaderboardDataNow((uint)table);
        ShowTable();
    }

    private void ShowTable()
    {
        if (GeneralData.IsNudge && NudgeData.Table == 0) NudgeData.Table = 1;
        totalscrollEntries = -1;
        ShowBoards();
        if (GeneralData.debugInfo.addDummyHighscore) Leaderboards.AddMyGlobalScore(0, 1, 2, 1000, false);
        ScoreUpdateFromServer(0);
        nScrollToIndex = ShownTable().FindMyScoreIndex(GeneralData.hashKeyString?.hashKey);
    }

    private void ShowBoards()
    {
        foreach (var board in nudgeBoards) board.nudgeHeader?.SetActive(false);
        if (!GeneralData.IsNudge) return;
        var table = NudgeData.Table;
        var shown = table >= 0 && table < BoardOfTable.Length ? BoardOfTable[table] : -1;
        for (var i = 0; i < nudgeBoards.Length; i++)
        {
            var board = nudgeBoards[i];
            var selected = i == shown;
            board.nudgeHeader?.SetActive(selected);
            board.nudgeHelp?.SetActive(selected);
            board.nudgeHelpNameSelected?.SetActive(selected);
            if (board.nudgeHelpNameText is not null && nudgeNameColors.Length > 1) board.nudgeHelpNameText.Color = nudgeNameColors[selected ? 0 : 1];
        }
    }

    /// <summary>A table came in: for the course's (or the chosen nudge) table, the list is filled again.</summary>
    public void ScoreUpdateFromServer(uint topicID)
    {
        if (topicID != 0 || !IsActiveAndEnabled) return;
        var state = HostState.Of(Host);
        state.leaderboardListUpdate?.Stop();
        state.leaderboardListUpdate = StartRoutine(UpdateList());
    }

    public void SetScrollToEntry(int index) => nScrollToIndex = index;

    public void ScrollToObect(SceneObject row) => nScrollToIndex = list.IndexOf(row);

    /// <summary>Escape goes back as the back button does, and is not also the program's back key.</summary>
    public void OnCancel(BaseEventData e)
    {
        e.Use();
        Back();
    }

    /// <summary>Back to the screen that opened the list, else to its usual successor.</summary>
    public void Back()
    {
        PanelButtonPressed();
    }

    private static Sprite? Avatar(LeaderboardScores.ScoreEntry row) => AvatarNameMapping.Instance.FindSpriteFromName(row.avatarName);
}
