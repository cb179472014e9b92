using App.Core;
using App.Core.Utilities;
using Engine.Scenes;

namespace App.Hub;

/// <summary>The hub screen; this part takes a student from a course back to it.</summary>
public partial class HUB_Main : Component
{
    /// <summary>The hub screen while it exists in the scene.</summary>
    public static HUB_Main? Instance;

    /// <summary>Whether a passed course has a hub to go back to.</summary>
    public static bool CanReturn => Instance is not null;

    protected override void OnCreate() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Saves everything and shows the hub screen.</summary>
    public static void ReturnToHub()
    {
        GeneralData.progressUnsaved = false;
        if (Instance is null)
        {
            Debug.LogWarning("ReturnToHub without a hub screen");
            return;
        }
        GeneralData.WriteAndSavePlayerPrefs("return to hub");
        Instance.Object.SetActive(true);
    }
}
