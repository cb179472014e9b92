using App.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Ui.Dialogs;

/// <summary>The quit dialog's text: warns when progress would be lost.</summary>
public class Quit : Component
{
    /// <summary>The last one created.</summary>
    public static Quit? Of(EngineHost host) => HostInstances.Of(host).Find<Quit>();

    public SceneObject? signout;
    public TextGraphic? standaloneMessage;

    protected override void OnCreate() => HostInstances.Of(Host).Set(this);

    protected override void OnEnable()
    {
        signout?.SetActive(false);
        if (standaloneMessage is not null) standaloneMessage.Text = GeneralData.ProgressWarning("Quit question progress", "Quit question no progress");
    }
}

/// <summary>Offers the quit dialog's sign-out button only to a signed-in student.</summary>
public class QuitButtonSetup : Component
{
    public SceneObject? quitSignOutButton;

    protected override void OnEnable() => quitSignOutButton?.SetActive(GeneralData.LoggedIn);
}
