using App.Core.Content;
using App.Quiz.Cursor;

namespace App.Core;

public partial class GeneralData
{
    public partial class ScoreEntry
    {
        private const int Rounds = 3;

        /// <summary>0 to 3; -1 while not rated.</summary>
        public int numStars = -1;

        /// <summary>Round three is needed for this result and its answers count.</summary>
        public bool bRound3Played;

        public int[] roundScores = new int[Rounds];
        public float[] roundTimes = new float[Rounds];

        /// <summary>-1 marks a round not played.</summary>
        public int[] correctAnswers = [-1, -1, -1];

        public int[] wrongAnswers = new int[Rounds];
        public int[] timeOutAnswers = new int[Rounds];
        public int[] dontKnowAnswers = new int[Rounds];
        public int[] percentage = new int[Rounds];
        public float[] percentageRatio = new float[Rounds];
        public float[] adjustedPercentage = new float[Rounds];

        /// <summary>One value per question slot, index = round × n + question; -1 = none. Absent when the content's score version is 0.</summary>
        public float[]? answerTimes;

        /// <summary>An empty entry for the reader to fill.</summary>
        public ScoreEntry() { }

        /// <summary>A blank entry of a topic.</summary>
        public ScoreEntry(uint topicID)
        {
            this.topicID = topicID;
            ResetValues();
        }

        /// <summary>Clears the results; timed-out and don't-know counts stay until the round is written again.</summary>
        public void ResetValues()
        {
            numStars = -1;
            bRound3Played = bTopicCompleted = bTopicPassed = false;
            roundScores = new int[Rounds];
            roundTimes = new float[Rounds];
            correctAnswers = [-1, -1, -1];
            wrongAnswers = new int[Rounds];
            if (percentage is not { Length: Rounds }) percentage = new int[Rounds];
            percentage[0] = percentage[1] = 0;
            percentageRatio[0] = percentageRatio[1] = 0;
            adjustedPercentage[0] = adjustedPercentage[1] = 0;
            CreateAnswerTimes(this, 0);
        }

        public static bool NeedAnswerTimes => Game.data.score_version != 0;

        public bool HasAnswerTimes => answerTimes is { Length: > 0 };

        /// <summary>Gives the entry 3 × n answer times, all -1 (n 0: the questions per round), when the content keeps answer times.</summary>
        public static void CreateAnswerTimes(ScoreEntry entry, int n)
        {
            if (!NeedAnswerTimes) return;
            if (n == 0) n = QuizQuestionsData.MaxQuestionsPerRound;
            entry.answerTimes = Enumerable.Repeat(-1f, Rounds * n).ToArray();
        }

        /// <summary>Writes one round's figures (each only where the round lies inside its array), then derives completion, stars and pass.</summary>
        public void ForceRoundData(QD_Topic? topic, int round, int roundScore, int correctAnswer, int wrongAnswer, int timeOutAnswer, int dontKnowAnswer, float roundTime)
        {
            Write(roundScores, round, roundScore);
            Write(correctAnswers, round, correctAnswer);
            Write(wrongAnswers, round, wrongAnswer);
            Write(timeOutAnswers, round, timeOutAnswer);
            Write(dontKnowAnswers, round, dontKnowAnswer);
            Write(roundTimes, round, roundTime);
            RecalculateRoundData(topic);
        }

        private static void Write<T>(T[]? values, int round, T value)
        {
            if (values is not null && round >= 0 && round < values.Length) values[round] = value;
        }

        /// <summary>-1 for a round not played, else its wrong, timed-out and don't-know answers.</summary>
        public int GetFailedAnswersForRound(int round) =>
            correctAnswers[round] == -1 ? -1 : wrongAnswers[round] + timeOutAnswers[round] + dontKnowAnswers[round];

        public bool HasStartedRound => correctAnswers.Any(c => c != -1);

        public float GetTotalTime() => PlayedRounds().Sum(r => roundTimes[r]);

        private IEnumerable<int> PlayedRounds() => Enumerable.Range(0, Rounds).Where(r => correctAnswers[r] != -1);
    }
}
