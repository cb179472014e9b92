using App.Core.Apps;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>Developer switch: run without the server on the content shipped with the app; the store then saves without a public id.</summary>
    public static bool devVersion_NoInternet { get; set; }

    public static bool ShowDebugButton { get; set; }

    /// <summary>Debug switch: every topic's video counts as missing.</summary>
    public static bool forceVideoLoad { get; set; }

    /// <summary>Start topic after a failure while the debug button shows; -1 means none.</summary>
    public static int debugTopicIndex { get; set; }

    /// <summary>The round being played: 0, 1 and 2 for rounds one to three, 3 when the topic's rounds are over.</summary>
    public static int Round
    {
        get => AppHost.Session.Round;
        set => AppHost.Session.Round = value;
    }

    /// <summary>Play progress exists that no queued session carries yet.</summary>
    public static bool progressUnsaved
    {
        get => AppHost.Session.progressUnsaved;
        set => AppHost.Session.progressUnsaved = value;
    }

    public static string AvatarSpriteName
    {
        get => AppHost.Session.AvatarSpriteName;
        set => AppHost.Session.AvatarSpriteName = value;
    }

    /// <summary>The student's avatar picture; none until one is chosen or found.</summary>
    public static Engine.Ui.Sprite? AvatarSprite_global
    {
        get => AppHost.Session.AvatarSprite_global;
        set => AppHost.Session.AvatarSprite_global = value;
    }

    /// <summary>Topic scores the server has not confirmed yet, by topic id.</summary>
    public static Dictionary<uint, SendData> sentScores
    {
        get => AppHost.Session.sentScores;
        set => AppHost.Session.sentScores = value;
    }

    public static bool IsNudge => AppType == APPTYPE.NUDGE;

    public static bool IsPulse => AppType == APPTYPE.PULSE_SURVEY;

    /// <summary>Every app can be launched from the hub and return to it.</summary>
    public static bool IsCoreHub => true;

    public static bool IsFlow => AppType == APPTYPE.FLOW;

    public static bool IsCustom => AppType == APPTYPE.CUSTOM;

    public static bool IsPrimer => AppType == APPTYPE.PRIMER;

    /// <summary>The running course's internal version number; 0 before a course is chosen.</summary>
    public static int VersionNumber => courseDataLoader?.courseData.internalVersionNumber ?? 0;

    /// <summary>The debug access code (a setting, see <see cref="AppSettings"/>), read when the state object is created.</summary>
    public static string dummyDebugPin { get; set; } = new AppSettings().debugPin;

    /// <summary>Sign in again without showing the sign-in screens.</summary>
    public static bool SilentLogin { get; set; }

    /// <summary>This course was launched by the hub.</summary>
    public static bool LaunchedFromHub { get; set; }

    /// <summary>Debug switch: wipe every stored value and course file when the state object ends.</summary>
    public static bool resetProgress { get; set; }

    /// <summary>Debug switch: the topic video player cycles through every topic's video, one after another.</summary>
    public static bool videoSoakTest { get; set; }

    /// <summary>Showings of the course home screen left before the soak test switches itself off.</summary>
    public static int numberOfTopicsForSoak { get; set; } = 1;

    /// <summary>The server's content version answer; none until the first answer arrives.</summary>
    public static ServerVersionInfo? serverQuestionDataVersion
    {
        get => AppHost.Session.serverQuestionDataVersion;
        set => AppHost.Session.serverQuestionDataVersion = value;
    }

    public sealed class ServerVersionInfo
    {
        public int version;
        public int score_version;
        public string? min_app_version;
        public string? date;
    }
}
