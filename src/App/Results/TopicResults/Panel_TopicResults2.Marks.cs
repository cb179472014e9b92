using App.Core;
using App.Core.Apps;
using App.Quiz.Scoring;
using Engine.Ui;

namespace App.Results.TopicResults;

public partial class Panel_TopicResults2
{
    /// <summary>The mark of an answer type; a partial answer counts as wrong in a primer.</summary>
    public Sprite? GetTickImage(ScoreData.Type type) => type switch
    {
        ScoreData.Type.correct => tick,
        ScoreData.Type.incorrect => cross,
        ScoreData.Type.dont_know => exclamation,
        ScoreData.Type.timeout => outOfTime,
        ScoreData.Type.partial => GeneralData.AppType == APPTYPE.PRIMER ? cross : tick,
        _ => null,
    };

    /// <summary>An unanswered slot keeps the empty circle.</summary>
    public Sprite? GetCircleImage(ScoreData.Type type) => type == ScoreData.Type.none ? emptyCircle : normalCircle;

    public Color GetCircleColour(ScoreData.Type type) => type switch
    {
        ScoreData.Type.correct => tickCircleColour,
        ScoreData.Type.incorrect => crossCircleColour,
        ScoreData.Type.dont_know => exclamationCircleColour,
        ScoreData.Type.timeout => outOfTimeCircleColour,
        ScoreData.Type.partial => partialCircleColour,
        _ => Color.White,
    };
}
