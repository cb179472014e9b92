/*
 * Builds each endpoint's address by putting a fixed path after URL_HEADER. The properties compute
 * the string on every read and keep nothing, so a base changed by SetServerURL or Reset counts
 * from the next read on; a string already taken keeps the old base. SetServerURL trims trailing
 * slashes from the base, so each path here starts with its own "/" and ends without one.
 */
namespace App.Net.Addresses;

public static partial class APIUrls
{
    public static string FirstTimeLogon_url => URL_HEADER + "/player_registrations";
    public static string VerifyPin_url => URL_HEADER + "/player_verify";
    public static string TopicScore_URL => URL_HEADER + "/topic_scores";
    public static string HighScore_URL => URL_HEADER + "/scores";
    public static string AvatarURL => URL_HEADER + "/avatars";
    public static string PushRegistrationURL => URL_HEADER + "/player/firebase_registration";
    public static string StatsURL => URL_HEADER + "/stats";
    public static string Minigame_stats_URL => URL_HEADER + "/minigame_stats";
    public static string PassFail_URL => URL_HEADER + "/player_registration_results";
    public static string PlayerSessionURL => URL_HEADER + "/session";
    public static string VideoViewingStatsURL => URL_HEADER + "/video_stats";
    public static string TimezoneURL => URL_HEADER + "/timezone";
    public static string ResetSettingsURL => URL_HEADER + "/device_reset";
    public static string AckResetSettingsURL => URL_HEADER + "/clearReset";
    public static string SurveyAnswers => URL_HEADER + "/survey";
    public static string ContactURL => URL_HEADER + "/contact";
    /// <summary>
    /// ContactUs.SendData adds "/" and the refusal's session token to this, so a slash at the end
    /// of the path would double up there.
    /// </summary>
    public static string ContactInfoURL => URL_HEADER + "/user_messages";
    public static string SurveyURL => URL_HEADER + "/questions";
    public static string NudgesSurveyURL => URL_HEADER + "/nudges/questions";
    public static string NudgeVersions_URL => URL_HEADER + "/nudges/questions/version";
    public static string NudgeScore_URL => URL_HEADER + "/nudges/scores";
    public static string NudgeSession_URL => URL_HEADER + "/nudges/session";
    public static string GameMarkers_URL => URL_HEADER + "/nudges/session";
    public static string NudgeConfiguration_URL => URL_HEADER + "/nudges/configuration";
    public static string PingAPIURL => URL_HEADER + "/ping";
    public static string StudentProgress_URL => URL_HEADER + "/progress";
    public static string StudentTags_URL => URL_HEADER + "/student_tags";
    public static string StudentPrefernces_url => URL_HEADER + "/preferences";
    public static string CertficateURL => URL_HEADER + "/common/rewards/certificates";
    public static string GameMarkers => URL_HEADER + "/game_markers";
    /// <summary>
    /// The hub's login, PIN check and avatar have paths of their own under "/hub", apart from
    /// "/player_registrations", "/player_verify" and "/avatars" above; changing one side leaves the
    /// other as it was.
    /// </summary>
    public static string HUB_Login => URL_HEADER + "/hub/login";
    public static string HUB_VerifyPin => URL_HEADER + "/hub/verify";
    public static string HUB_AvatarURL => URL_HEADER + "/hub/avatar";
    public static string CompoundScores => URL_HEADER + "/compound_scores";
}
