using Engine.Scenes;

namespace App.Core;

public sealed partial class HostState
{
    /// <summary>The leaderboard list's running update; one runs at a time, whichever list started it.</summary>
    public Routine? leaderboardListUpdate;

    /// <summary>
    /// Told of each table that came in. The screens sit on the canvas, not below the state object that
    /// broadcasts the news, so the list on show listens here.
    /// </summary>
    public Action<uint>? leaderboardTableArrived;
}
