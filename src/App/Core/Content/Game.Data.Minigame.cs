using App.Core.Content.MinigameData;

namespace App.Core.Content;

public static partial class Game
{
    public partial class Data
    {
        /// <summary>
        /// The minigame part of the content: one field per kind of <see cref="MinigameKinds"/> and the minigame in play.
        /// Read from text, <see cref="minigame"/> keeps only the base fields; after decoding it refers
        /// to the typed record in use.
        /// </summary>
        public class Minigame
        {
            public Minigame_data_base? minigame = new();
            public Minigame_AML_Data? minigame_AML;
            public Minigame_Complaints_Data? minigame_COMPLAINTS;
            public Minigame_CyberSecurity_Data? minigame_CYBER_SECURITY;
            public Minigame_DAPR_Data? minigame_DAPR;
            public Minigame_Equality_Data? minigame_EQUALITY;
            public Minigame_DAPR_Data? minigame_GDPR;
            public Minigame_TCF_Data? minigame_TCF;
            public Minigame_Cards_Data? minigame_CARDS;
            public MultiQuestions? multiQuestions;
        }
    }
}
