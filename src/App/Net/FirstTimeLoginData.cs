namespace App.Net;

/// <summary>The reply of a sign-in to a course: the student's registration and display name.</summary>
public class FirstTimeLoginData
{
    public bool existing_player;
    public RegistrationData? player_registration;
    public string? player_name;
}

/// <summary>The student's registration for one course.</summary>
public class RegistrationData
{
    public string? public_id;
    public string? rapid_response_code;
    public string? target_completed_at;
}
