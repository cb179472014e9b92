using App.Core;
using App.Core.Utilities;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Reachability;
using App.Net.Signing;
using App.Results;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Hub;

public partial class HUB_Feedback
{
    public partial class Feedback
    {
        /// <summary>The rows of the course's overall leaderboard asked for a card.</summary>
        public const int LeaderboardRows = 100;

        /// <summary>The course's overall leaderboard fetched for the card, best first.</summary>
        public List<LeaderboardScores.ScoreEntry> scores = [];

        /// <summary>The student's own row in <see cref="scores"/>, or none.</summary>
        public LeaderboardScores.ScoreEntry? myLastScore;

        /// <summary>The 0-based place of <see cref="myLastScore"/> in <see cref="scores"/>.</summary>
        public int ranking;

        /// <summary>The student's own row, when it was made with this link's key.</summary>
        public LeaderboardScores.ScoreEntry? OwnScore => myLastScore is { } own && hashKeyString?.hashKey is { } key && own.hashKey == key ? own : null;

        /// <summary>
        /// Asks for the first page of the course's overall leaderboard under this card's public id;
        /// nothing goes out offline, while the server is unreachable, once the student is signed out or
        /// while the course has no public id (another id would fetch another course's board).
        /// </summary>
        public void GetLeaderboard()
        {
            if (APIHelpers.DontAccessInternet || AppHost.FindHttp() is null || PingAPI.CannotReachOndoServers() || !GeneralData.LoggedIn) return;
            if (string.IsNullOrEmpty(publicID)) return;
            var address = new Url(APIUrls.HighScore_URL).AddField("public_id", publicID).AddField("offset", 0).AddField("results", LeaderboardRows);
            var request = new HTTPRequest_Authentication_Token(address.Text, RequestMethod.Get, OnLeaderboardDataRecieved);
            request.Request.DisableCache = true;
            request.Send(GeneralData.hashKeyString);
        }

        /// <summary>A leaderboard reply: the rows, best first, and the student's own row and place among them.</summary>
        public void OnLeaderboardDataRecieved(HttpRequest request, HttpResponse? response)
        {
            if (request.State != RequestState.Finished || response is not { StatusCode: 200 or 304 }) return;
            LeaderboardScores.ServerScoreData reply;
            try
            {
                reply = FieldJson.FromJson<LeaderboardScores.ServerScoreData>(response.Text);
            }
            catch (Exception e)
            {
                Debug.LogWarning("OnLeaderboardDataRecieved unreadable reply for " + courseMnemonic, e);
                return;
            }
            if (reply.scores is null) return;
            scores.Clear();
            myLastScore = null;
            var key = hashKeyString?.hashKey;
            foreach (var row in reply.scores)
            {
                var entry = new LeaderboardScores.ScoreEntry { hashKey = row.i, avatarName = row.a, ninja = row.n, name = row.p, score = row.s };
                scores.Add(entry);
                if (key is not null && row.i == key) myLastScore = entry;
            }
            // Stable: rows of equal score keep the server's order.
            var sorted = scores.OrderByDescending(s => s.score).ToList();
            scores.Clear();
            scores.AddRange(sorted);
            if (myLastScore is not null) ranking = scores.IndexOf(myLastScore);
        }
    }
}
