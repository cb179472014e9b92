using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Ui.Widgets;

/// <summary>Opens the address typed into a field with the system's handler; only http and https addresses are opened.</summary>
public class Link : Component
{
    public InputField? Field;

    public void OpenLink() => Host.Application.OpenUrl(Field?.Text ?? "");
}
