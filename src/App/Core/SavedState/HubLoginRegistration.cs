namespace App.Core.SavedState;

/// <summary>Holds the student's hub registration id, as the hub's e-mail step answers it.</summary>
public class HubLoginRegistration
{
    public string? hub_registration_id = "";
}
