namespace App.Nudges;

public partial class Survey
{
    /// <summary>Survey answers not yet sent; its fields belong to the survey player.</summary>
    public partial class SurveySendData;
}
