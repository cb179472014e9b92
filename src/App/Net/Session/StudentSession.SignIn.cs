using App.Core.Content;
using App.Net;
using App.Net.Rewards;
using Engine.Platform.Http;

namespace App.Core.Session;

public sealed partial class StudentSession
{
    /// <summary>A sign-in is under way.</summary>
    public bool justSigningIn;

    public HttpRequest? loginRequest;
    public GeneralData.FirstTimeLoginData_CantStart? cantStartCourseData;
    public DateTime? courseStartDate;
    public FailSessionTokenData? failSessionTokenResults;

    /// <summary>The score uploads' last answers, and the entries whose request is on its way.</summary>
    public int lastErrorCode = 200, SendToServer_ErrorCode;
    public string lastErrorMessage = "", SendToServer_ErrorMessage = "";
    public readonly HashSet<uint> scoresInFlight = [];

    /// <summary>The course result and what became of it.</summary>
    public PassFailHandler.PassFail passFail = new();
    public bool passFailDataSentOK = true;
    public int passFailData_lastError_StatusCode = 200;
    public string passFailData_lastErrorMessage = "";

    public RewardsHandler.Rewards rewards = new();

    public string AvatarSpriteName = "";
    public Engine.Ui.Sprite? AvatarSprite_global;

    /// <summary>The server's content and nudge version answers; none until the first answer arrives.</summary>
    public GeneralData.ServerVersionInfo? serverQuestionDataVersion;
    public NudgesVersions? serverNudgesQuestionDataVersion;
}

/// <summary>What the hub sign-in tells the hub screen: its list changed.</summary>
public sealed partial class StudentSignIn
{
    /// <summary>Set: the hub screen's cards are rebuilt on its next frame.</summary>
    public bool updateList;

    /// <summary>A build of the hub screen's cards is running.</summary>
    public bool initialisingList;
}
