using App.Core.SavedState;
using App.Core.Utilities;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The student's public id; null until one is known.</summary>
    public static string? publicID
    {
        get => AppHost.Session.SignIn.publicID;
        set => AppHost.Session.SignIn.publicID = value;
    }

    /// <summary>The request-signing key, kept in step with <see cref="publicID"/>.</summary>
    public static HashKeyHash? hashKeyString
    {
        get => AppHost.Session.SignIn.hashKeyString;
        set => AppHost.Session.SignIn.hashKeyString = value;
    }

    /// <summary>The student's public id. Setting a different one starts a fresh saved state.</summary>
    public static string? Public_id
    {
        get => publicID;
        set
        {
            if (string.Equals(publicID, value, StringComparison.Ordinal)) return;
            StorePublicId(value);
            savedData = new GeneralData_SavedData();
            AppHost.Session.savedDataReadFor = null;
        }
    }

    public static string hub_registration_id
    {
        get => HubLogin.hub_registration_id ?? "";
        set => HubLogin.hub_registration_id = value;
    }

    private static HubLoginRegistration HubLogin => AppHost.Session.SignIn.hubLoginRegistration ??= new HubLoginRegistration();

    /// <summary>Stores the id and sets the signing key from it; no id, no key.</summary>
    private static void StorePublicId(string? id)
    {
        publicID = id;
        if (string.IsNullOrEmpty(id))
        {
            hashKeyString = null;
            return;
        }
        (hashKeyString ??= new HashKeyHash()).hashKey = id;
    }

    /// <summary>The key of a plain preference; browser builds keep one per course.</summary>
    public static string GetPlayerPrefID(string key) => IsWebGLBuild ? key + "_" + CourseMnemonic : key;
}
