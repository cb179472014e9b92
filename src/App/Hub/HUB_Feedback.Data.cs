using App.Core;
using App.Core.Apps;

namespace App.Hub;

public partial class HUB_Feedback
{
    public partial class Feedback
    {
        /// <summary>
        /// How far the student is in one course: what the course sends the server and keeps as its
        /// local copy, and what a hub card is painted from. Its members are written in this order.
        /// </summary>
        public partial class Data
        {
            public string mnemonic = "";
            public APPTYPE appType = APPTYPE.OTHER;

            /// <summary>Percent of topics completed, rounded down; -1 when the course has no such figure.</summary>
            public int progress;

            /// <summary>The student's score in the course's overall leaderboard; 0 when unknown.</summary>
            public int score;

            /// <summary>The student's 1-based place in that leaderboard; 0 when unknown.</summary>
            public int ranking;

            public Status status;

            /// <summary>A local date as ticks at midnight: the target completion date, or a nudge course's next play date; 0 = none.</summary>
            public long day;

            /// <summary>The fewest stars the student holds in any topic (4 before any topic has an entry).</summary>
            public int stars;

            public Data() { }

            /// <summary>A record of the course with every number zero.</summary>
            public Data(string mnemonic, APPTYPE appType) => (this.mnemonic, this.appType) = (mnemonic, appType);

            /// <summary>Whole days from now to <see cref="day"/>, truncated towards zero; negative once it has passed.</summary>
            public int DaysRemaining => (int)(new DateTime(DayTicks) - GeneralData.DateTimeNow).TotalDays;

            /// <summary>The local date of <see cref="day"/>; none for 0 and for a count no date has (a damaged or foreign record).</summary>
            public DateTime? Date => DayTicks == 0 ? null : new DateTime(DayTicks).Date;

            private long DayTicks => day > 0 && day <= DateTime.MaxValue.Ticks ? day : 0;

            /// <summary>Equal in what a card shows as a change: the place and the date do not count.</summary>
            public override bool Equals(object? obj) =>
                obj is Data other && mnemonic == other.mnemonic && progress == other.progress && appType == other.appType
                && score == other.score && status == other.status && stars == other.stars;

            public override int GetHashCode() => HashCode.Combine(mnemonic, progress, appType, score, status, stars);
        }
    }
}
