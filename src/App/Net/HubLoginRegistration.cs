namespace App.Net;

/// <summary>Holds the student's hub registration id.</summary>
public class HubLoginRegistration
{
    public string hub_registration_id = "";
}
