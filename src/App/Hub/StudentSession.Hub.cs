using App.Hub;
using Engine.Platform.Http;

namespace App.Core.Session;

/// <summary>The hub screen's course list, its sorting and its poll: the student's, kept over a switch to another course.</summary>
public sealed partial class StudentSignIn
{
    /// <summary>The card entries in display order.</summary>
    public List<HUB_PanelData> sortedList = [];

    /// <summary>True until the first card list has been built: until then every poll answer rebuilds.</summary>
    public bool updateListOnPoll = true;

    /// <summary>The poll waiting for its answer; one at a time.</summary>
    public HttpRequest? pollInFlight;

    /// <summary>Sort on the next frame.</summary>
    public bool sortList;

    /// <summary>While set, poll answers are ignored: a course is being launched or runs.</summary>
    public bool suspendPoll;

    /// <summary>Seconds until the hub sorts its cards again; fetches that change a card only make it longer.</summary>
    public float sortDelay;
}
