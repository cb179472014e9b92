namespace App.Net;

/// <summary>The statistics of one answer, posted to "/stats".</summary>
public class SendStatsData : DataListObject
{
    public bool is_nudge;
    public string nudges_guid = "";
    public uint course_element_id;
    public int question_round;
    public int question_sequence;
    public DateTime device_question_reported_time;
    public int correct_answer_position;
    public int chosen_answer_position;
    public int points;
    public int answer_time_millisecs;

    /// <summary>0 wrong (also partly right), 1 right, 2 out of time, 3 don't know.</summary>
    public int result;

    public float app_duration;
    public float app_duration_focused;
    public int questions_version;

    /// <summary>The chosen answer numbers joined by ","; unset when none were given.</summary>
    public string? answer_index_string;
}
