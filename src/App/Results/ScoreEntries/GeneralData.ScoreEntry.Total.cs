using App.Core.Apps;
using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;

namespace App.Core;

public partial class GeneralData
{
    public partial class ScoreEntry
    {
        private const int MinigameRow = 3;

        /// <summary>
        /// The entry's score: its played rounds (rebuilt from the counts and answer times where the
        /// content keeps them) and the scores of the stars it earned. Reading it brings the stars and
        /// pass up to date where the score is rebuilt.
        /// </summary>
        public int GetTotalScore()
        {
            if (IsNudge) return NudgeTableScore();
            var topic = Topic;
            int total;
            if (ComplianceGame.IsMinigameTopic(topicID) && NeedAnswerTimes && HasAnswerTimes)
            {
                total = MinigameScore(topic);
                RecalculateMinigameScores();
            }
            else
            {
                total = PlayedRounds().Sum(r => RoundScore(topic, r));
                if (topic is not null && HasAnswerTimes) CalculateData(topic);
            }
            return total + StarBonus();
        }

        /// <summary>A played round's part of the topic score, as <see cref="GetTotalScore"/> counts it outside minigame topics.</summary>
        public int CountedRoundScore(int round) => RoundScore(Topic, round);

        /// <summary>The part of the topic score the earned stars add.</summary>
        public int StarBonus()
        {
            var topic = Topic;
            int bonus = 0;
            for (int s = 0; s < numStars && s < ScoreSystem.StarScores(topic); s++) bonus += ScoreSystem.StarScore(topic, s);
            return bonus;
        }

        /// <summary>Tables 1 and 2 score the share of correct answers with two implied decimals; the others keep their score.</summary>
        private int NudgeTableScore()
        {
            if (topicID > 4) return 0;
            if (topicID is 0 or 3 or 4) return roundScores[0];
            int answered = correctAnswers[0] + wrongAnswers[0];
            return answered < 1 ? 0 : correctAnswers[0] * 10000 / answered;
        }

        private int MinigameScore(QD_Topic? topic)
        {
            int correct = correctAnswers[0];
            if (correct == -1) return 0;
            int answered = correct + wrongAnswers[0] + timeOutAnswers[0];
            int total = correct * ScoreSystem.Score(topic, MinigameRow, ScoreData.Type.correct)
                + wrongAnswers[0] * ScoreSystem.Score(topic, MinigameRow, ScoreData.Type.incorrect)
                + timeOutAnswers[0] * ScoreSystem.Score(topic, MinigameRow, ScoreData.Type.timeout)
                + (correctAnswers[1] == minigameUnlocked ? 0 : correctAnswers[1]);
            for (int i = 0; i < answered && i < answerTimes!.Length; i++) total += MinigameQuestionTimeToScore(answerTimes[i]);
            return total;
        }

        private int RoundScore(QD_Topic? topic, int round)
        {
            if (!HasAnswerTimes || Game.data.score_version == 0) return roundScores[round];
            if (topic is null || !IsCardTopic(topic)) return GetTotalRoundScore(topic, round);
            if (RoundTwoEmpty) return roundScores[round];
            int score = GetTotalRoundScore(topic, round);
            if (topic.cardInfoOnly) return correctAnswers[1] == 0 ? 0 : (int)(score * 10.0) / correctAnswers[1];
            // Content without a multiple-answer question in round two has nothing to spread the score over.
            int questions = QuizQuestionsData.NumberOfQuestions(topic);
            return questions == 0 ? 0 : (int)(score * 5.0 / questions);
        }

        private static bool IsCardTopic(QD_Topic topic) => AppType == APPTYPE.CARDS || topic.topicType == (int)QD_Topic.TopicType.cards;

        /// <summary>One round's score from its counts and the time left at each answer; don't-know answers score nothing.</summary>
        public int GetTotalRoundScore(QD_Topic? topic, int round)
        {
            int total = correctAnswers[round] * ScoreSystem.Score(topic, round, ScoreData.Type.correct)
                + wrongAnswers[round] * ScoreSystem.Score(topic, round, ScoreData.Type.incorrect)
                + timeOutAnswers[round] * ScoreSystem.Score(topic, round, ScoreData.Type.timeout);
            int perRound = QuizQuestionsData.MaxQuestionsPerRound;
            for (int i = 0; i < perRound; i++)
            {
                int slot = round * perRound + i;
                if (answerTimes is { } times && slot < times.Length && times[slot] >= 0)
                    total += (int)MathF.Ceiling(times[slot] * ScoreSystem.TimeScore(topic, round, 0));
            }
            return total;
        }
    }
}
