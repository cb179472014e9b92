namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>The student's answers to one survey, sent as it stands when the survey is finished.</summary>
    public class SurveySendData
    {
        public List<Selectors> selectors = [];
        public List<Star> stars = [];
        public List<Radio> radio = [];
        public List<Scale> scale = [];
        public string? appVersion;
        public int version;
        public string? mnemonic;

        /// <summary>When the survey panel was shown, in the device's local ticks.</summary>
        public long dateTime;

        public class Selectors
        {
            public string? question;
            public List<Selector> selectors = [];
        }

        public class Selector
        {
            public string? question;
            public string answer = "";
        }

        public class Star
        {
            public string? question;
            public int answer = -1;
            public int of;
        }

        public class Radio
        {
            public string? question;
            public string answer = "";
            public string comment = "";
        }

        public class Scale
        {
            public string? question;
            public int answer = -1;
            public string? commentQuestion;
            public string commentAnswer = "";
        }

        /// <summary>One empty entry per star row, radio screen and scale screen, in screen order; select screens add theirs when shown.</summary>
        public void PrepareEntries(IEnumerable<Order> orders)
        {
            foreach (var order in orders)
                switch (order.type)
                {
                    case Order.OrderType.star:
                        foreach (var row in order.stars.questions) stars.Add(new Star { question = row.subQuestion, of = row.stars });
                        break;
                    case Order.OrderType.radio:
                        radio.Add(new Radio { question = order.radio.question });
                        break;
                    case Order.OrderType.scale:
                        scale.Add(new Scale { question = order.scales.question, commentQuestion = order.scales.why });
                        break;
                    default:
                        if (!order.IsKnown) Core.Utilities.Debug.Log("Unknown Type");
                        break;
                }
        }
    }
}
