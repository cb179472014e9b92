using App.Core.Apps;
using Engine.Scenes;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The avatar choice screen, when the scene has one.</summary>
    public SceneObject? chooseAvatar;

    /// <summary>The difficulty choice screen, when the scene has one.</summary>
    public SceneObject? difficulty;

    /// <summary>The client this build is set up for; none for the general build.</summary>
    public ClientDataHolder? clientDataHolder;

    /// <summary>How many topics the student has completed, for screens that may not read the score entries.</summary>
    public static int TopicsCompleted => savedData.ScoreEntry_TopicsCompleted();
}
