using App.Core.Students;
using Engine.Scenes;

namespace App.Hub;

/// <summary>A button that leads to the hub; a student tagged exclusive has no hub to go to, so it switches itself off whenever it is shown.</summary>
public class HubButton : Component
{
    protected override void OnEnable()
    {
        if (StudentTags.Exclusive) Object.SetActive(false);
    }
}
