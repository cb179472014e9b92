namespace App.Core.SavedState;

/// <summary>The student's course registration, filled by the sign-in.</summary>
public class ServerRegistrationData
{
    public string? rapid_response_code;

    /// <summary>The target completion date.</summary>
    public DateTime completionDate;
}
