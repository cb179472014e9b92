using App.Core.Utilities;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// The PIN the student typed. It is held in memory and kept in protected credential storage,
    /// one entry per public id; never in the preferences store, never in the log.
    /// </summary>
    public static string UserEnteredPin
    {
        get => AppHost.Session.SignIn.userEnteredPin;
        set
        {
            var pin = AppHost.Session.SignIn.userEnteredPin = value ?? "";
            if (string.IsNullOrEmpty(publicID)) return;
            if (pin.Length == 0) AppHost.Secrets.Remove(PinEntryName(publicID));
            else if (!AppHost.Secrets.Put(PinEntryName(publicID), pin)) Debug.LogWarning("The PIN could not be kept in the protected storage");
        }
    }

    private static string PinEntryName(string id) => "pin." + id;

    /// <summary>The PIN kept for the current public id, or empty.</summary>
    private static string StoredPin() => string.IsNullOrEmpty(publicID) ? "" : AppHost.Secrets.Get(PinEntryName(publicID)) ?? "";
}
