using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Order;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>Keeps the saved question order only while it fits the current content; otherwise draws a new one.</summary>
    public static void ValidateShuffledQuestionData()
    {
        try
        {
            if (savedData.shuffledQuestionsData is { } order && order.ValidateDataStructure(Game.data)) return;
            savedData.shuffledQuestionsData = new ShuffledQuestions(Game.data);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
