using Engine.Scenes;

namespace App.Minigames.EmailSecurity;

/// <summary>One inbox: the e-mails of a play in their order. A play takes one inbox at random.</summary>
public class Minigame_CyberSecurity_PageList : Component
{
    public List<Minigame_CyberSecurity_Page> pages = [];
}
