using Engine.Scenes;

namespace App.Downloads.Content;

/// <summary>The screen after a completed sign-in, and at a start already signed in: the one place where a signed-in student's course begins.</summary>
public class CourseStart : Component
{
    public OnlineContentStart? start;

    protected override void OnEnable()
    {
        Object.SetActive(false);
        start?.Begin();
    }
}
