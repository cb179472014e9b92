using App.Results.CompoundScores;

namespace App.Core.Session;

public sealed partial class StudentSession
{
    /// <summary>The server's last compound-score board; kept for the run, never saved.</summary>
    public GlobalScores? globalScores;
}
