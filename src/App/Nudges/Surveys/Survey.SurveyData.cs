namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>The survey document a pulse app fetches; only its content and its older form are read, the rest mirrors the course content's header.</summary>
    public partial class SurveyData
    {
        public int version = -1;
        public string date = "1/1/1969";
        public string? description;
        public bool baseline;
        public int quiz_question_timeout = 20;
        public int id = -1;
        public int score_version;
        public string customer_name = "our firm";
        public string customer_short_name = "our firm";
        public string customer_domain_name = "example.com";
        public string min_app_version = "000.000.000";
        public SurveyDataData quiz = new();
        public OldSurvey? old_survey;

        /// <summary>The survey content, as a course carries it too.</summary>
        public partial class SurveyDataData
        {
            /// <summary>The absolute address of a logo picture; none means no logo.</summary>
            public string? logo;

            public string? title;

            /// <summary>The screens in the order they are shown.</summary>
            public List<Order> orders = [];

            /// <summary>The player's cursor: the screen on show and its position; not content.</summary>
            public Order? currentOrder;

            public int orderIndex;

            public bool HasData => orders.Count > 0;
        }
    }

    /// <summary>The older flat form of the content, read only when a document has no screens in the current form.</summary>
    public class OldSurvey
    {
        public string? logo;
        public string? title;
        public Select select = new();
        public List<Star> stars = [];
        public List<Radio> radios = [];
        public List<Scale> scales = [];
        public string? ending;
        public string? thanks;
        public string? partake;
    }
}
