using App.Core;
using App.Core.Students;
using Engine.Scenes;

namespace App.DevTools;

/// <summary>
/// The hidden debug button of a screen, from which the debug menu opens. Only a developer build ever
/// shows it: there, once the debug access code was typed as the PIN, or for a student the server tags
/// "debug_button". The switches are read from the store as it appears and stored as it goes.
/// </summary>
public sealed class debugButtonScript : Component
{
    public SceneObject? debugButton;
    public DebugMenu? debugMenu;

    protected override void OnCreate() => debugButton?.SetActive(false);

    protected override void OnUpdate()
    {
        if (debugButton is null) return;
        bool shown = debugButton.ActiveSelf;
        bool want = Wanted(shown);
        if (want == shown) return;
        if (shown) GeneralData.WriteDebuggingPersistentGameData();
        else GeneralData.ReadDebuggingPersistentGameData();
        debugButton.SetActive(want);
    }

    /// <summary>Whether the button should show; the "debug_button" tag turns the switch on whenever the button is hidden.</summary>
    public static bool Wanted(bool shown)
    {
        if (!DeveloperBuild.On) return false;
        if (StudentTags.DebugButton && !shown) GeneralData.ShowDebugButton = true;
        return GeneralData.ShowDebugButton;
    }

    public void OnClickDebugButton() => debugMenu?.Object.SetActive(true);
}
