using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>What the rest of the app asks of a course's end panel (the results' <c>Panel_Failed</c>): where it is, to lead there.</summary>
public interface ICourseEnd
{
    SceneObject Object { get; }
}
