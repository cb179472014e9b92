using Engine.Scenes;

namespace App.Results.CourseEnd;

/// <summary>Marks a screen that replays a topic's video.</summary>
public class Panel_ReplayVideo : Component;
