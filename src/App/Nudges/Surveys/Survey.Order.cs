namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>One screen of a survey: its kind and the member of that kind; the others are not read.</summary>
    public class Order
    {
        public enum OrderType
        {
            partake = 0,
            select = 1,
            star = 2,
            radio = 3,
            scale = 4,
            ending = 5,
            thanks = 6,
        }

        public OrderType type;
        public string? partake;
        public Select selects = new();
        public Star stars = new();
        public Radio radio = new();
        public Scale scales = new();
        public string? ending;
        public string? thanks;

        public bool IsKnown => Enum.IsDefined(type);
    }

    /// <summary>A screen of drop-downs; a selector whose first option is an option of an earlier one is that option's follow-up.</summary>
    public class Select
    {
        public string? selectIntro;
        public string? selectName;
        public List<Selector> selectors = [];
    }

    public class Selector
    {
        public string? selector;

        /// <summary>Completes "Please select " under the drop-down while it is unanswered.</summary>
        public string? unanswered;

        public List<string> options = [];
    }

    public class Star
    {
        public string? question;
        public List<StarQuestion> questions = [];
    }

    public class StarQuestion
    {
        public string? subQuestion;
        public int stars;
    }

    /// <summary>One choice; an option beginning with <see cref="CommentMark"/> is the comment question offered with the last choice.</summary>
    public class Radio
    {
        public const string CommentMark = "<comment>";

        public string? question;
        public List<string> options = [];
    }

    /// <summary>A rating from <see cref="start"/> to <see cref="end"/> (none when the question is empty) and a comment box (none when <see cref="why"/> is empty).</summary>
    public class Scale
    {
        public string? question;
        public string? start;
        public string? end;
        public string? why;
        public string? explanation;
    }
}
