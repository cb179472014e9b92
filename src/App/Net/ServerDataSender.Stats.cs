/*
 * Turns one answered question into a SendStatsData item at the end of the shared dataSendQueue.
 * The item is only in memory until Save stores the queue, and a Load before that replaces the
 * queue and drops it.
 */
using App.Core;
using App.Core.Content;

namespace App.Net;

public partial class ServerDataSender
{
    /// <summary>Queues the statistics of one answer for the signed-in student.</summary>
    public static void AddStatsData(string nudges_guid, uint course_element_id, int question_round, int question_sequence, DateTime device_question_reported_time,
        int correct_answer_position, int chosen_answer_position, int points, int answer_time_millisecs, int result, List<int>? answerIndex)
    {
        // The caller's values are joined by the student's id, nudge flag, play times and question
        // version as they stand at this moment. For the answers, [2, 0, 3] becomes "2,0,3", an
        // empty list an empty string, and null stays null.
        dataSendQueue.Add(new SendStatsData
        {
            public_id = GeneralData.Public_id,
            is_nudge = GeneralData.IsNudge,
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
    }
}
