using App.Minigames.CustomerCheck;
using Engine.Scenes;

namespace App.Minigames.Scenes;

/// <summary>
/// The minigame scenes compiled into the app, registered by name so that a course can take its
/// minigame from one: each is named by <see cref="SceneName"/> after the mnemonic of the minigame it plays.
/// </summary>
public static class MinigameScenes
{
    public static readonly IReadOnlyList<(string Name, Action<Scene> Build)> BuiltIn =
    [
        (SceneName(CustomerCheckScene.Mnemonic), CustomerCheckScene.Build),
        (EmailSecurity.EmailSecurityScene.Name, EmailSecurity.EmailSecurityScene.Build),
        (Statements.StatementScene.Name, Statements.StatementScene.Build),
        (SocialFeed.SocialFeedScene.Name, SocialFeed.SocialFeedScene.Build),
        (MultiSelect.MultiSelectScene.Name, MultiSelect.MultiSelectScene.Build),
        (Conversation.ConversationScene.Name, Conversation.ConversationScene.Build),
        (Complaints.ComplaintsScene.Name, Complaints.ComplaintsScene.Build),
    ];

    /// <summary>The name of the scene that plays the minigame of a mnemonic; its panels' names end with the mnemonic.</summary>
    public static string SceneName(string mnemonic) => "Minigame " + mnemonic;

    public static SceneCatalog Register(SceneCatalog catalog)
    {
        foreach (var (name, build) in BuiltIn) catalog.Register(name, build);
        return catalog;
    }
}
