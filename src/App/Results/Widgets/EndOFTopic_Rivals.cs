using App.Core;
using App.Core.Translation;
using App.Results.Avatars;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using Row = App.Results.LeaderboardScores.ScoreEntry;

namespace App.Results.Widgets;

/// <summary>
/// The rivals block under a topic's result, taken from the course table: either the student's own row
/// beside a neighbour, or the leader and the nearest other student around the score.
/// </summary>
public class EndOFTopic_Rivals : Component
{
    public EOT_Rival? rival_nearest, rival_best, me, only;
    public TextGraphic? rivalsText;
    public EMOpenCloseMotion? openCloseMotion;

    protected override void OnEnable()
    {
        rivalsText?.Text = "";
        HideBest();
        HideNearest();
        HideOnly();
        if (openCloseMotion is not null) return;
        openCloseMotion = Object.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true);
        openCloseMotion?.Close(true);
    }

    /// <summary>Fills the block from the course table; true when it shows the student's own row.</summary>
    public bool Show(int score)
    {
        Object.SetActive(true);
        if (Leaderboards.GetLeaderboardFromTopicID(0) is not { } table) return false;
        HideOnly();
        rivalsText?.Text = translate.ConvertString("Rivals:");
        if (me is not null) ShowMeAndNeighbour(table);
        else ShowLeaderAndNearest(table, score);
        openCloseMotion?.Open(true);
        return me is { Object.ActiveSelf: true } || only is { Object.ActiveSelf: true };
    }

    private void ShowMeAndNeighbour(LeaderboardScores table)
    {
        if (!table.FindMyScore(GeneralData.hashKeyString?.hashKey, out var mine))
        {
            HideMe();
            HideNearest();
            return;
        }
        table.FindScoresAboveAndBelow(mine!.score, out var below, out var above);
        var neighbour = Neighbour(mine.score, above, below);
        if (rival_nearest is null) return;
        var myPicture = Picture(GeneralData.AvatarSpriteName);
        if (neighbour is not null)
        {
            SetMe(myPicture, mine.name, mine.score, table.ScoreIndex(mine), mine.stars);
            SetNearest(Picture(neighbour.avatarName), neighbour.name, neighbour.score, table.ScoreIndex(neighbour), neighbour.stars);
            return;
        }
        SetOnly(myPicture, mine.name, mine.score, table.ScoreIndex(mine), mine.stars);
        HideMe();
        HideNearest();
    }

    /// <summary>
    /// The neighbour shown beside the student: of two, the one whose score differs more from the
    /// student's, the row below on a tie; of one, that one.
    /// </summary>
    public static Row? Neighbour(int myScore, Row? above, Row? below) => (above, below) switch
    {
        ({ } a, { } b) => Math.Abs((long)b.score - myScore) >= Math.Abs((long)a.score - myScore) ? b : a,
        _ => above ?? below,
    };

    private void ShowLeaderAndNearest(LeaderboardScores table, int score)
    {
        Row? leader = null;
        if (rival_best is not null)
        {
            if (table.FindBestScore(out leader)) SetBest(Picture(leader!.avatarName), leader.name, leader.score, table.ScoreIndex(leader), 0);
            else HideBest();
        }
        if (rival_nearest is null) return;
        table.FindScoreNearestAbove(score, out var nearest);
        if (nearest is not null && leader is not null && nearest.hashKey == leader.hashKey && !table.FindScoreNearestBelow(score, out nearest))
            nearest = null;
        if (nearest is not null) SetNearest(Picture(nearest.avatarName), nearest.name, nearest.score, table.ScoreIndex(nearest), 0);
        else HideNearest();
    }

    /// <summary>A student's avatar by its name; the default one for a name the table does not know.</summary>
    private static Sprite? Picture(string? avatarName) => AvatarNameMapping.Instance.FindSpriteFromName(avatarName);

    public void SetMe(Sprite? picture, string name, int score, int rank, int stars) => SetShown(me, picture, name, score, rank, stars);

    public void SetNearest(Sprite? picture, string name, int score, int rank, int stars) => SetShown(rival_nearest, picture, name, score, rank, stars);

    public void SetBest(Sprite? picture, string name, int score, int rank, int stars) => SetShown(rival_best, picture, name, score, rank, stars);

    public void SetOnly(Sprite? picture, string name, int score, int rank, int stars) => SetShown(only, picture, name, score, rank, stars);

    private static void SetShown(EOT_Rival? row, Sprite? picture, string name, int score, int rank, int stars)
    {
        Set(row, picture, name, score, rank, stars);
        row?.Object.SetActive(true);
    }

    public static void Set(EOT_Rival? row, Sprite? picture, string name, int score, int rank, int stars) => row?.SetDetails(picture, name, score, rank, stars);

    public void HideMe() => me?.Object.SetActive(false);

    public void HideNearest() => rival_nearest?.Object.SetActive(false);

    public void HideBest() => rival_best?.Object.SetActive(false);

    public void HideOnly() => only?.Object.SetActive(false);
}
