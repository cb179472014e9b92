/*
 * Decides from an entry's stored counts and the loaded content whether its topic is finished and
 * whether round three is called for. Both answers are worked out afresh at each read.
 * CalculateData stores them before rating, so a change here also shifts stars and passes.
 */
using App.Core.Apps;
using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Cursor;
using App.Quiz.Order;
using App.Quiz.Sequencer;

namespace App.Core;

public partial class GeneralData
{
    public partial class ScoreEntry
    {
        private const int Unplayed = -1;

        private QD_Topic? Topic => QuizQuestionsData.GetTopicFromTopicID(topicID);

        private bool RoundOnePresent => !QuizQuestionsData.NoRoundOneQuestions(topicID);

        private bool RoundTwoEmpty => Topic.QuestionGroupCount(1) == 0;

        private static bool NoLastChance => Game.data.quiz?.noLastChanceSaloon == true;

        /// <summary>The completion rule; the first matching case decides.</summary>
        public bool HasCompletedTopic
        {
            get
            {
                // A minigame keeps its supplementary score in slot 1, so -1 and the unlocked
                // marker both mean not played.
                if (ComplianceGame.IsMinigameTopic(topicID)) return correctAnswers[1] is not Unplayed and not minigameUnlocked;
                if (RoundOnePresent && correctAnswers[0] == Unplayed) return false;
                if (Topic is not { } topic)
                {
                    Debug.LogError("Topis found is null");
                    return false;
                }
                // A round two without questions stays at -1 and must not block completion.
                if (!RoundTwoEmpty && correctAnswers[1] == Unplayed) return false;
                if (AppType == APPTYPE.PRIMER) return true;
                var type = (QD_Topic.TopicType)topic.topicType;
                if (AppType != APPTYPE.CARDS && type is QD_Topic.TopicType.acronym or QD_Topic.TopicType.wordfill) return true;
                // Two misses in round two with slot 2 at -1 give false; writing round three, even
                // with 0 correct, gives true.
                if (AppType != APPTYPE.CARDS && type != QD_Topic.TopicType.cards)
                    return !(GetFailedAnswersForRound(1) != 0 && !NoLastChance && correctAnswers[2] == Unplayed);
                return !RoundTwoEmpty || correctAnswers[0] != Unplayed;
            }
        }

        /// <summary>Whether round three is needed for this result.</summary>
        public bool NeededToPlayRound3
        {
            get
            {
                if (RoundOnePresent && correctAnswers[0] == Unplayed) return false;
                if (RoundTwoEmpty) return true;
                if (correctAnswers[1] == Unplayed || NoLastChance) return false;
                // Unplayed rounds have already returned, so nonzero here means real misses, not
                // the -1 marker.
                return GetFailedAnswersForRound(1) != 0;
            }
        }
    }
}
