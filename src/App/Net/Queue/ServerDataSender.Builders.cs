using App.Core;
using App.Core.Content;
using App.Net.Queue.Items;
using App.Net.Reset;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Net.Queue;

/// <summary>The builders: each fills an item from the app's state and places it in the queue.</summary>
public partial class ServerDataSender
{
    /// <summary>Queues the saved state as the student's session.</summary>
    /// <summary>Queues the student's session; a nudge app's nudge session goes to the head of the queue first.</summary>
    public static void AddPlayerSession()
    {
        if (GeneralData.IsNudge)
        {
            var (days, next) = GeneralData.DaysToNextNudge();
            AddNudgeSession(days, next, GeneralData.PlayerSessionToString());
        }
        Append(new PlayerSession { public_id = GeneralData.Public_id, progressJSON = GeneralData.PlayerSessionToString(), timeAdded = AppHost.Time.Now });
        GeneralData.progressUnsaved = false;
    }

    /// <summary>A nudge app's session goes first, at the next frame.</summary>
    public static void AddNudgeSession(int daysToNext, DateTime dateOfNext, string progressJSON)
    {
        dataSendQueue.Insert(0, new SendNudgeSession { public_id = GeneralData.Public_id, notify = daysToNext != 0, daysToNext = daysToNext, dateOfNext = dateOfNext, progressJSON = progressJSON });
        nextSend = 0;
    }

    /// <summary>Queues the statistics of one answer for the signed-in student.</summary>
    public static void AddStatsData(string nudges_guid, uint course_element_id, int question_round, int question_sequence, DateTime device_question_reported_time,
        int correct_answer_position, int chosen_answer_position, int points, int answer_time_millisecs, StatsResult result, IReadOnlyList<int>? answerIndex) =>
        Append(new SendStatsData
        {
            public_id = GeneralData.Public_id,
            isNudge = GeneralData.IsNudge,
            nudges_guid = nudges_guid,
            course_element_id = course_element_id,
            question_round = question_round,
            question_sequence = question_sequence,
            device_question_reported_time = device_question_reported_time,
            correct_answer_position = correct_answer_position,
            chosen_answer_position = chosen_answer_position,
            points = points,
            answer_time_millisecs = answer_time_millisecs,
            result = result,
            app_duration = GeneralData.PlayTime_GetTime(),
            app_duration_focused = GeneralData.PlayTime_GetTime_focused(),
            questions_version = Game.data.version,
            answer_index_string = answerIndex is null ? null : string.Join(",", answerIndex),
        });

    /// <summary>Queues how a video was watched; from now on the queue owns the record.</summary>
    public static void AddStatsData(videoclipPanelStats record) => Append(record);

    public static void AddMinigameStats(string statsJSON) => Append(new MinigameStatsInfo { public_id = GeneralData.Public_id, statsJSON = statsJSON });

    /// <summary>Queues a finished survey's answers and gives the item, which the survey watches until the server has them.</summary>
    public static SurveyAnswersSend AddSurveyAnswers(string surveyJSON)
    {
        var item = new SurveyAnswersSend { public_id = GeneralData.Public_id, survey_data = surveyJSON };
        Append(item);
        return item;
    }

    /// <summary>Queues a topic's score; <paramref name="time"/> in seconds.</summary>
    public static void Add_Leaderboard(uint topicID, int score, float time)
    {
        var entry = GeneralData.savedData.scoresList.FirstOrDefault(e => e.topicID == topicID);
        Append(new SendLeaderboardData
        {
            public_id = GeneralData.Public_id,
            isNudge = GeneralData.IsNudge,
            topicID = topicID,
            score = score,
            app_duration = (int)(time * 1000),
            passed = entry?.bTopicPassed ?? false,
            ninja = GeneralData.IsNinjaMode,
            numStars = entry?.numStars ?? 0,
            extraJSONData = entry is null ? null : JsonRecords.Write(entry),
        });
    }

    public static void Add_MarkerData() => Append(new ServerDataSender_SendMarkers
    {
        public_id = GeneralData.Public_id,
        markerData = JsonRecords.Write(GeneralData.savedData.markerData),
        timeStamp = FormValue.Of(AppHost.Time.Now),
    });

    /// <summary>Queues the push token under the given public id; nothing without a token.</summary>
    public static void AddPushTokenInfo(string? token, string? publicId)
    {
        if (string.IsNullOrEmpty(token)) return;
        Append(new PushTokenInfo { public_id = publicId, token = token });
    }

    /// <summary>Queues the avatar choice; a pending one with another name gives way, one with the same name makes this one needless.</summary>
    public static void AddAvatarData()
    {
        var name = GeneralData.AvatarSpriteName;
        if (string.IsNullOrEmpty(name)) return;
        if (dataSendQueue.OfType<SendAvatarInfo>().Any(a => a.AvatarSprite_global_name == name)) return;
        dataSendQueue.RemoveAll(i => i is SendAvatarInfo);
        Append(new SendAvatarInfo { public_id = GeneralData.Public_id, AvatarSprite_global_name = name, hub_registration_id = GeneralData.hub_registration_id });
    }

    public static void AddResetQuery(Action<HttpRequest, HttpResponse?>? resultCallback = null)
    {
        if (IsPending<SendResetQuery>()) return;
        Append(new SendResetQuery { public_id = GeneralData.Public_id, resultCallback = resultCallback ?? ResetRequestHandler.ResetRequest_Check_Logout });
    }

    /// <summary>Starts a fresh pass/fail record in every case, then queues the query unless one is pending.</summary>
    public static void AddGamecompleteQuery()
    {
        PassFailHandler.passFail = new PassFailHandler.PassFail();
        if (IsPending<SendQueryGameComplete>()) return;
        Append(new SendQueryGameComplete { public_id = GeneralData.Public_id });
    }

    public static void AddReset_Confirm(string notificationId, IEnumerable<string> resetTypes) =>
        Append(new SendResetConfirmation { public_id = GeneralData.Public_id, notification_id = notificationId, resetTypes = [.. resetTypes] });

    public static void AddCertificate(CertificateSend.CertificateData certificate) => Append(new CertificateSend { public_id = GeneralData.Public_id, data = certificate });

    public static void GetCertificates() => Append(new Certificates { public_id = GeneralData.Public_id });

    /// <summary>Queues a silent sign-in to a course; the PIN is asked for but never kept or sent.</summary>
    public static void Add_SilentLoginRequest(string mnemonic, string email, string pin, Action<string?, string?>? resultCallback) =>
        Append(new SendSilentLoginRequest { public_id = GeneralData.Public_id, mnemonic = mnemonic, email = email, resultCallback = resultCallback });

    public static void AddTimeZoneInfo()
    {
        if (IsPending<SendTimeZoneData>()) return;
        Append(new SendTimeZoneData { public_id = GeneralData.Public_id });
    }

    public static void GetGlobalScores(Action? scoreChanged, int firstIndex, int count, Action<HttpRequest, HttpResponse?, Action?>? received = null)
    {
        if (IsPending<ServerData_GetGlobalScore>()) return;
        Append(new ServerData_GetGlobalScore
        {
            public_id = GeneralData.Public_id,
            hub_registration_id = GeneralData.hub_registration_id,
            firstResultIndex = firstIndex,
            howManyResults = count,
            scoreChangedCallback = scoreChanged,
            successCallback = received,
        });
    }

    /// <summary>Replaces every pending course result by a fresh one.</summary>
    public static void Add_PassFailResult()
    {
        dataSendQueue.RemoveAll(i => i is SendPassFailResult);
        var scores = GeneralData.savedData.scoresList;
        Append(new SendPassFailResult
        {
            public_id = GeneralData.Public_id,
            score = GeneralData.savedData.ScoreEntry_ScoreTotal(0),
            app_duration = (int)GeneralData.PlayTime_GetTime(),
            app_duration_focused = (int)GeneralData.PlayTime_GetTime_focused(),
            passed = scores.Count > 0 && scores.All(e => e.bTopicPassed),
            ninja = GeneralData.IsNinjaMode,
        });
    }

    public static void Add_GetStudentTags()
    {
        if (IsPending<SendStudentTagsQuery>()) return;
        var id = GeneralData.Public_id;
        if (id is null) App.Core.Utilities.Debug.LogError("Add_GetStudentTags called but public ID is null");
        else if (id.Length == 0) App.Core.Utilities.Debug.LogError("Add_GetStudentTags called but public ID is empty");
        else Append(new SendStudentTagsQuery { public_id = id, ID = id });
    }

    public static void Add_GetProgress(Action<HttpRequest, HttpResponse?>? resultCallback, string id) =>
        Append(new SendGetHubProgress { public_id = GeneralData.Public_id, ID = id, resultCallback = resultCallback });

    private static void Append(DataListObject item) => dataSendQueue.Add(item);

    /// <summary>An item of exactly this kind is queued, the one in flight included.</summary>
    private static bool IsPending<T>() where T : DataListObject => dataSendQueue.Any(i => i.GetType() == typeof(T));
}
