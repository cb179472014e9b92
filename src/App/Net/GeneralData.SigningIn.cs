namespace App.Core;

public partial class GeneralData
{
    /// <summary>A sign-in is under way: from the sign-in request until the progress fetch lets the student into the course.</summary>
    public static bool justSigningIn
    {
        get => AppHost.Session.justSigningIn;
        set => AppHost.Session.justSigningIn = value;
    }
}
