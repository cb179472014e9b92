using App.Core.Apps;
using App.Core.Content;
using App.Core.Students;
using App.Core.Utilities;

namespace App.Core;

public partial class GeneralData
{
    public partial class ScoreEntry
    {
        /// <summary>The stars the entry earned, 0 to 3; -1 while not rated.</summary>
        public int GetStars() => numStars;

        /// <summary>Derives completion, the round-three need, the stars and the pass from the rounds' counts, by the running app's rule for the topic.</summary>
        public void CalculateData(QD_Topic topic)
        {
            bTopicCompleted = HasCompletedTopic;
            bRound3Played = NeededToPlayRound3;
            numStars = 0;
            bTopicPassed = false;
            if (bTopicCompleted)
            {
                switch (AppType)
                {
                    case APPTYPE.CORE or APPTYPE.CUSTOM:
                        switch ((QD_Topic.TopicType)topic.topicType)
                        {
                            case QD_Topic.TopicType.core or QD_Topic.TopicType.wordfill: CalculateDataQuiz(topic); break;
                            case QD_Topic.TopicType.cards when RoundTwoEmpty: CalculateDataCards(topic); break;
                            case QD_Topic.TopicType.cards: CalculateDataQuiz(topic); break;
                            case QD_Topic.TopicType.acronym: CalculateDataAcronym(topic); break;
                            default:
                                Debug.LogError("Unknown topic type: " + topic.topicType);
                                return;
                        }
                        break;
                    case APPTYPE.CARDS when RoundTwoEmpty: CalculateDataCards(topic); break;
                    case APPTYPE.PRIMER:
                        // A primer rates no stars: its round two passes when nothing in it was missed.
                        bTopicPassed = GetFailedAnswersForRound(1) == 0;
                        return;
                    default: CalculateDataQuiz(topic); break;
                }
            }
            if (StudentTags.OneShot) bTopicPassed = bTopicCompleted;
        }

        /// <summary>Derives the values again for the entry's topic; a missing topic changes nothing.</summary>
        public void RecalculateRoundData(QD_Topic? topic)
        {
            if (topic is null) Debug.LogWarning("RecalculateRoundData topic passed as null");
            else CalculateData(topic);
        }

        /// <summary>Rounds one and two weighed against their pass marks; round three's answers make up round two's misses.</summary>
        private void CalculateDataQuiz(QD_Topic topic)
        {
            int c0 = correctAnswers[0], c1 = correctAnswers[1], c2 = correctAnswers[2];
            int f0 = GetFailedAnswersForRound(0), f1 = GetFailedAnswersForRound(1);
            int good2 = bRound3Played ? c1 + c2 : c1, open2 = bRound3Played ? f1 - c2 : f1;
            bool roundOne = RoundOnePresent;
            int answered1 = roundOne ? c0 + f0 : 1;
            percentage[0] = answered1 == 0 ? 0 : (roundOne ? c0 * 100 : 100) / answered1;
            int answered2 = c1 + f1;
            percentage[1] = answered2 == 0 ? 0 : good2 * 100 / answered2;
            int p1 = RoundOnePassPercent(topic), p2 = RoundTwoPassPercent(topic);
            bool weighed = p1 + p2 >= 1;
            percentageRatio[0] = weighed ? (float)p1 / (p1 + p2) : 0;
            percentageRatio[1] = weighed ? (float)p2 / (p1 + p2) : 0;
            for (int i = 0; i < 2; i++) adjustedPercentage[i] = percentageRatio[i] * percentage[i];
            if ((!roundOne || f0 == 0) && open2 == 0) (numStars, bTopicPassed) = (3, true);
            else if (percentage[0] >= p1 && percentage[1] >= p2) (numStars, bTopicPassed) = (2, true);
            else numStars = percentage[0] < p1 / 2 || percentage[1] < p2 / 2 ? 0 : 1;
        }

        /// <summary>A card deck's one round, against round two's pass mark.</summary>
        private void CalculateDataCards(QD_Topic topic)
        {
            percentage[0] = Percent(correctAnswers[0], wrongAnswers[0]);
            RateByPercentage(topic);
        }

        /// <summary>The word game's round two: don't-know and timed-out answers count as good, only wrong ones as failed.</summary>
        private void CalculateDataAcronym(QD_Topic topic)
        {
            percentage[0] = Percent(correctAnswers[1] + dontKnowAnswers[1] + timeOutAnswers[1], wrongAnswers[1]);
            RateByPercentage(topic);
        }

        private static int Percent(int good, int bad) => good + bad == 0 ? 0 : good * 100 / (good + bad);

        private void RateByPercentage(QD_Topic topic)
        {
            int p2 = RoundTwoPassPercent(topic), percent = percentage[0];
            bTopicPassed = percent >= p2;
            numStars = percent < 25 ? 0 : percent < p2 ? 1 : percent >= 100 ? 3 : 2;
        }

        /// <summary>The minigame's one round: stars by how its correct answers compare with its misses; any star passes.</summary>
        public void RecalculateMinigameScores()
        {
            if (!bTopicCompleted) return;
            int correct = correctAnswers[0], failed = wrongAnswers[0] + timeOutAnswers[0];
            numStars = failed == 0 ? 3 : correct >= failed ? 2 : (float)correct / failed >= 0.25f ? 1 : 0;
            bTopicPassed = numStars >= 1;
        }

        private static int RoundOnePassPercent(QD_Topic topic) =>
            topic.round1LocalPassPercent != QD_Topic.NoLocalPassPercent ? topic.round1LocalPassPercent : topic.round1PassPercent;

        private static int RoundTwoPassPercent(QD_Topic topic) =>
            topic.round2LocalPassPercent != QD_Topic.NoLocalPassPercent ? topic.round2LocalPassPercent : topic.round2PassPercent;
    }
}
