using Engine.Platform.Json;
using Newtonsoft.Json.Linq;

namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>
    /// The content of a fetched document: its screens when it has some, else the older flat form
    /// (under "quiz") turned into screens; none when the text is not a document or carries neither.
    /// </summary>
    public static SurveyData.SurveyDataData? ReadDocument(string text)
    {
        try
        {
            var document = FieldJson.FromJson<SurveyData>(text);
            if (document.quiz.HasData) return document.quiz;
            // The older form sits under "quiz" itself.
            if (JObject.Parse(text).Property("quiz")?.Value is not JObject older) return null;
            return FromOlderForm(FieldJson.FromJson<OldSurvey>(older.ToString(Newtonsoft.Json.Formatting.None)));
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Core.Utilities.Debug.LogWarning("The survey document could not be read", e);
            return null;
        }
    }

    /// <summary>The stored survey text of an offline build, in the bare content form.</summary>
    public static SurveyData.SurveyDataData? ReadContent(string text)
    {
        try
        {
            return FieldJson.FromJson<SurveyData.SurveyDataData>(text);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Core.Utilities.Debug.LogWarning("The stored survey could not be read", e);
            return null;
        }
    }

    /// <summary>Partake, the one select screen, the star, radio and scale screens, ending and thanks, each when present.</summary>
    public static SurveyData.SurveyDataData FromOlderForm(OldSurvey old)
    {
        var orders = new List<Order>();
        if (!string.IsNullOrEmpty(old.partake)) orders.Add(new Order { type = Order.OrderType.partake, partake = old.partake });
        orders.Add(new Order { type = Order.OrderType.select, selects = old.select });
        orders.AddRange(old.stars.Select(s => new Order { type = Order.OrderType.star, stars = s }));
        orders.AddRange(old.radios.Select(r => new Order { type = Order.OrderType.radio, radio = r }));
        orders.AddRange(old.scales.Select(s => new Order { type = Order.OrderType.scale, scales = s }));
        if (!string.IsNullOrEmpty(old.ending)) orders.Add(new Order { type = Order.OrderType.ending, ending = old.ending });
        if (!string.IsNullOrEmpty(old.thanks)) orders.Add(new Order { type = Order.OrderType.thanks, thanks = old.thanks });
        return new SurveyData.SurveyDataData { logo = old.logo, title = old.title, orders = orders };
    }
}
