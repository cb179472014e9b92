using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results;

/// <summary>
/// Builds the leaderboard screen: a title, the nudge boards (nudge apps only), the podium of the
/// first three places, the scrolling rows of the others and a back button. It starts switched off.
/// </summary>
public static class LeaderboardScreen
{
    private const float TitleHeight = 150, BoardsHeight = 110, PodiumHeight = 420, RowHeight = 120;

    /// <summary>The nudge boards in bar order, with the table each one chooses: month, lifetime, streak and week.</summary>
    private static readonly (string Label, int Table)[] Boards = [("[This month]", 2), ("[Lifetime]", 1), ("[Streak]", 3), ("[This week]", 4)];

    public static leaderboardlist Build(SceneObject parent, string name)
    {
        var (panel, body) = ListScreen.Build(parent, name);
        var top = ListScreen.Band(body, "Title", 0, TitleHeight);
        PlainLabel(top, "[High scores]", Theme.FontSize.Title + 12, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var boardsBar = ListScreen.Band(body, "Boards", TitleHeight, BoardsHeight);
        var podiumTop = TitleHeight + (Core.GeneralData.IsNudge ? BoardsHeight : 0);
        var (first, second, firstPanel, secondPanel, thirdPanel) = Podium(body, podiumTop);
        var scroll = ListScreen.List(body, podiumTop + PodiumHeight);
        var content = scroll.Content!.Object;
        var message = PlainLabel(Element(body, "Message", new Vector2(920, 200)), "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true);
        message.Object.Transform.AnchoredPosition = new Vector2(0, -100);
        var templates = new SceneObject("Templates", body, active: false);
        var template = Row(templates, "Row", RowHeight, Theme.Colors.Surface);

        var foot = ListScreen.Foot(body);
        var list = panel.AddComponent<leaderboardlist>(l =>
        {
            (l.template, l.scrollRect, l.scrollContent, l.go_theList, l.messageText) = (template, scroll, content.Transform, scroll.Object, message);
            (l.go_1stPlace, l.go_2nd3rdPlace, l.panel1st, l.panel2nd, l.panel3rd) = (first, second, firstPanel, secondPanel, thirdPanel);
            // The own row breathes between its row colour and a darker one, over the whole second.
            (l.pulseScale, l.colorBaseV, l.colorFlashV) = (1, 1, 0.84f);
            (l.ninjaBaseColor, l.ninjaFlashColor) = (Theme.Colors.DontKnowLight, Theme.Colors.DontKnow);
            l.nudgeNameColors = [Theme.Colors.OnPrimary, Theme.Colors.Ink];
            l.showScore = false;
        });
        list.nudgeBoards = BoardBar(boardsBar, list);
        var back = ThemedControls.Button(foot, "BackButton", "[Back]", primary: true).OnClick(list, nameof(leaderboardlist.Back), l => l.Back());
        back.Navigation = new Navigation(NavigationMode.None);
        back.Object.AddComponent<ArrowScroll>(a => a.scrollRect = scroll);
        panel.AddComponent<FocusOnShow>(f => f.control = back.Object);
        return list;
    }

    /// <summary>The nudge tables' choice: a button per board, its name coloured when chosen; hidden outside nudge apps.</summary>
    private static leaderboardlist.NudgeBoard[] BoardBar(SceneObject bar, leaderboardlist list)
    {
        bar.SetActive(Core.GeneralData.IsNudge);
        Group<HorizontalLayoutGroup>(bar, Theme.Space.Small, new Padding(0, 8, 0, 8));
        var boards = new leaderboardlist.NudgeBoard[Boards.Length];
        for (var i = 0; i < Boards.Length; i++)
        {
            var (label, table) = Boards[i];
            var button = ThemedControls.Button(bar, "Board" + i, label, primary: false, Theme.CompactTarget)
                .OnClick(list, nameof(leaderboardlist.SelectType), l => l.SelectType(table));
            var selected = Stretch(button.Object, "Selected");
            Box(selected, Theme.Colors.Primary, Theme.Radius.Button);
            selected.SetSiblingIndex(0);
            boards[i] = new leaderboardlist.NudgeBoard
            {
                nudgeHeader = button.Object.FindChild("Text"),
                nudgeHelpNameText = button.Object.GetComponentInChildren<PlainText>(includeInactive: true),
                nudgeHelpNameSelected = selected,
            };
        }
        return boards;
    }

    /// <summary>The first place across the top of the podium, the second and third side by side below it.</summary>
    private static (SceneObject, SceneObject, leaderboardItem, leaderboardItem, leaderboardItem) Podium(SceneObject body, float fromTop)
    {
        var first = ListScreen.Band(body, "FirstPlace", fromTop, PodiumHeight / 2);
        var firstPanel = Place(first, "Panel1st", Theme.Colors.PrimaryLight, 0, 1, 160);
        var second = ListScreen.Band(body, "SecondThirdPlace", fromTop + PodiumHeight / 2, PodiumHeight / 2);
        var secondPanel = Place(second, "Panel2nd", Theme.Colors.Secondary, 0, 0.5f, 0);
        var thirdPanel = Place(second, "Panel3rd", Theme.Colors.Secondary, 0.5f, 1, 0);
        return (first, second, firstPanel, secondPanel, thirdPanel);
    }

    /// <summary>A podium panel across a share of its band, inset from the band's sides and from its neighbour.</summary>
    private static leaderboardItem Place(SceneObject band, string name, Color colour, float from, float to, float inset)
    {
        var row = Row(band, name, PodiumHeight / 2 - 2 * Theme.Space.Small, colour);
        (row.Transform.AnchorMin, row.Transform.AnchorMax) = (new Vector2(from, 0), new Vector2(to, 1));
        var gap = Theme.Space.Small / 2;
        (row.Transform.OffsetMin, row.Transform.OffsetMax) = (new Vector2(inset + (from > 0 ? gap : 0), Theme.Space.Small), new Vector2(-inset - (to < 1 ? gap : 0), -Theme.Space.Small));
        return row.GetComponent<leaderboardItem>()!;
    }

    /// <summary>One row: place on a disc, avatar, name with the time below, score at the end, and the ninja mark over the place; the compound-score board uses it too.</summary>
    public static SceneObject Row(SceneObject parent, string name, float height, Color colour)
    {
        var row = new SceneObject(name, parent);
        Prefer(row, height: height, flexibleWidth: 1);
        var background = Box(row, colour, 24);
        var group = Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(24, 12, 32, 12), expandAcross: false);
        (group.ChildForceExpandWidth, group.ChildAlignment) = (false, TextAnchor.MiddleLeft);
        var disc = new SceneObject("Place", row);
        Prefer(disc, width: 84, height: 84);
        Box(disc, Theme.Colors.Background, 42);
        var ninja = Box(Stretch(disc, "Ninja", active: false), Color.White, 42);
        var position = PlainLabel(Stretch(disc, "Text"), "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var avatar = new SceneObject("Avatar", row);
        Prefer(avatar, width: 88, height: 88);
        var avatarImage = avatar.AddComponent<Image>(i => i.PreserveAspect = true);
        var texts = new SceneObject("Texts", row);
        Prefer(texts, flexibleWidth: 1, height: 96);
        Group<VerticalLayoutGroup>(texts, 0, new Padding(0, 0, 0, 0));
        var nameText = PlainLabel(new SceneObject("Name", texts), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        Prefer(nameText.Object, height: 52, flexibleWidth: 1);
        var time = PlainLabel(new SceneObject("Time", texts), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        Prefer(time.Object, height: 40, flexibleWidth: 1);
        var score = PlainLabel(new SceneObject("Score", row), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleRight, FontStyle.Bold);
        Prefer(score.Object, width: 170, height: 96);
        row.AddComponent<leaderboardItem>(i =>
        {
            (i.UI_Name, i.UI_Score, i.UI_Time, i.UI_Position, i.UI_Avatar, i.UI_Ninja, i.UI_Background) = (nameText, score, time, position, avatarImage, ninja, background);
            (i.textNormal, i.textUser, i.background) = (Theme.Colors.Ink, Theme.Colors.Primary, colour);
        });
        return row;
    }
}
