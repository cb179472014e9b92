using Engine.Scenes;

namespace App.Net;

/// <summary>Counts a panel's visits and the time it was shown, and marks each visit's start and end for analytics.</summary>
public class Panalytics : Component
{
    public const string Category = "Panel";

    public DateTime timeStarted = DateTime.MinValue;

    /// <summary>The total time the panel was shown.</summary>
    public TimeSpan time = TimeSpan.Zero;

    public int visits;

    protected override void OnEnable()
    {
        visits++;
        timeStarted = Time.Now;
        GAWrapper.Start(Category, Name);
    }

    protected override void OnDisable()
    {
        time += Time.Now - timeStarted;
        GAWrapper.End(Category, Name);
    }
}
