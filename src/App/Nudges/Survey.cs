namespace App.Nudges;

public partial class Survey
{
    public partial class SurveyData
    {
        /// <summary>The survey content carried by the course content; the survey player adds its fields.</summary>
        public partial class SurveyDataData;
    }
}
