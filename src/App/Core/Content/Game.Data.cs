using App.Core.Content.MinigameData;

namespace App.Core.Content;

public static partial class Game
{
    /// <summary>The root of a course's content.</summary>
    public partial class Data
    {
        /// <summary>The version of a root that holds no content.</summary>
        public const int NoVersion = -1;

        public Branding2? branding = new();

        /// <summary><see cref="NoVersion"/> while no content is loaded.</summary>
        public int version = NoVersion;

        public string? date = "1/1/1969";
        public string? description;

        /// <summary>Seconds allowed for each question.</summary>
        public int quiz_question_timeout = 20;

        public int id = -1;
        public int score_version;
        public string? customer_name = DefaultCustomerName;
        public string? customer_short_name = DefaultCustomerName;
        public string? customer_domain_name = PlaceholderDomainName;
        public string? min_app_version = NoMinimumAppVersion;
        public List<NudgesQuestionSet>? nudges_questions = [];
        // One field per kind of MinigameKinds, as on the minigame part.
        public Minigame_AML_Data? minigame_AML;
        public Minigame_Complaints_Data? minigame_COMPLAINTS;
        public Minigame_CyberSecurity_Data? minigame_CYBER_SECURITY;
        public Minigame_DAPR_Data? minigame_DAPR;
        public Minigame_Equality_Data? minigame_EQUALITY;
        public Minigame_DAPR_Data? minigame_GDPR;
        public Minigame_TCF_Data? minigame_TCF;
        public Minigame_Cards_Data? minigame_CARDS;
        public MultiQuestions? multiQuestions;

        /// <summary>The minigame part; its own <c>minigame</c> is the minigame in play.</summary>
        public Minigame? minigame = new();

        public QD_Topics? quiz = new();

        public Branding2? GetBranding() => quiz is null ? null : branding;

        public bool HasLoadedData() => version != NoVersion;

        /// <summary>Forgets the version so that the next content check downloads the content again.</summary>
        public void ClearVersion() => version = NoVersion;

        public void CreateMinigameQuestionsList(int shuffleIndex) => minigame?.minigame?.CreateQuestionsList(shuffleIndex);
    }

    public const string DefaultCustomerName = "our firm";
    public const string PlaceholderDomainName = "example.com";
    public const string NoMinimumAppVersion = "000.000.000";
}
