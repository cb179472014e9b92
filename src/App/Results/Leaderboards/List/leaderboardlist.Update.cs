using System.Collections;
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using Engine.Ui.Text;

namespace App.Results;

public partial class leaderboardlist
{
    /// <summary>Fills the podium and the rows from the shown table, ten rows a frame.</summary>
    private IEnumerator UpdateList()
    {
        go_1stPlace?.SetActive(false);
        go_2nd3rdPlace?.SetActive(false);
        scrollToItem = null;
        var table = ShownTable();
        var rows = table.scores;
        ShowMessage(messageText, rows.Count);
        if (go_1stPlace is not null)
        {
            go_1stPlace.SetActive(rows.Count >= 1);
            go_2nd3rdPlace?.SetActive(rows.Count >= 2);
        }
        var count = Math.Min(rows.Count, LeaderboardScores.maxNumberOfScores);
        for (var i = 0; i < count; i++)
        {
            Place(i + 1, rows[i]);
            if (nScrollToIndex == i && i < list.Count) scrollToItem = list[i];
            if (i % 10 == 0) yield return null;
        }
        for (var p = count + 1; p <= LeaderboardScores.maxNumberOfScores; p++) Place(p, null);
        totalscrollEntries = -1;
        nScrollToIndex = table.FindMyScoreIndex(GeneralData.hashKeyString?.hashKey);
    }

    /// <summary>A failed fetch is told even over rows kept from an earlier one; an empty table says so. The compound-score board tells it alike.</summary>
    internal static void ShowMessage(TextGraphic? messageText, int rows)
    {
        if (messageText is null) return;
        var text = GeneralData.GetServerData_Error ? "There was a problem communicating with the server."
            : rows == 0 ? "The high score table is empty." : null;
        messageText.Text = text is null ? "" : translate.ConvertString(text);
        messageText.Object.SetActive(text is not null);
    }

    /// <summary>Places a row at a place from 1: the first three on the podium when there is one, the rest in the list.</summary>
    private void Place(int p, LeaderboardScores.ScoreEntry? row)
    {
        var sprite = row is null ? null : Avatar(row);
        if (go_1stPlace is not null && p <= 3)
        {
            PlacePodium(p, row, sprite);
            return;
        }
        if (p - 1 >= list.Count) return;
        var item = list[p - 1];
        if (row is not null)
        {
            go_theList?.SetActive(true);
            // The rows hold seconds already (the replies convert the server's milliseconds), so none is divided again.
            var seconds = row.timeInSeconds == 0 ? (float)row.time.TotalSeconds : row.timeInSeconds;
            item.GetComponent<leaderboardItem>()?.SetText(row.name, sprite, p, row.score, row.stars, GeneralData.IsNudge ? 0 : seconds, row.ninja);
        }
        item.SetActive(row is not null);
    }

    private void PlacePodium(int p, LeaderboardScores.ScoreEntry? row, Engine.Ui.Sprite? sprite)
    {
        var (panel, group) = p switch
        {
            1 => (panel1st, go_1stPlace),
            2 => (panel2nd, go_2nd3rdPlace),
            3 => (panel3rd, go_2nd3rdPlace),
            _ => (null, null),
        };
        if (group is null)
        {
            Debug.Log("Ooops - value of of range 1..3, got " + p);
            return;
        }
        if (row is null)
        {
            if (p < 3) group.SetActive(false);
            return;
        }
        panel?.SetText(row.name, sprite, p, row.score, row.stars, row.timeInSeconds, row.ninja);
        group.SetActive(true);
    }
}
