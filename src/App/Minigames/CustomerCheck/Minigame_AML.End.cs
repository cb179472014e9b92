using App.Core;
using App.Core.Content;

namespace App.Minigames.CustomerCheck;

public partial class Minigame_AML
{
    /// <summary>Without a summary: the play's result goes into the minigame's score entry, the leaderboards and the score upload; then the screen leaves for its successor.</summary>
    public void SummaryDone()
    {
        if (Game.data.minigame?.minigame is { } data)
            GeneralData.ScoreEntry_SetStats_Minigame(data.topicID, playScore, correctAnswers, wrongAnswers, timeOutAnswers, roundTime, supplimental);
        GeneralData.UpdateLeaderboardsAndScore(0);
        PanelButtonPressed();
    }
}
