using App.Core.Utilities;
using Engine.Platform.Device;
using Engine.Platform.Http;

namespace App.Net.Addresses;

/// <summary>The small shared rules of server traffic: which statuses are errors, the offline switch, the device identifier.</summary>
public static class APIHelpers
{
    /// <summary>Developer switch: nothing goes out through the upload queue and no status counts as an error.</summary>
    public static bool devVersion_NoInternet { get; set; }

    private static string? generatedId;

    /// <summary>The app must not reach the server: this switch or the app state's own offline switch is on.</summary>
    public static bool DontAccessInternet => devVersion_NoInternet || Core.GeneralData.devVersion_NoInternet;

    /// <summary>Anything but 2xx and 304 is an error, unless the offline switch is on.</summary>
    public static bool IsStatusAnError(int status) => !devVersion_NoInternet && !HttpStatus.IsSuccess(status);

    /// <summary>The first physical network address the platform lists, as hexadecimal digits; empty when there is none.</summary>
    public static string GetMacAddress() => NetworkAdapters.FirstPhysicalAddress(NetworkAdapters.List());

    /// <summary>The device identifier: the network address, else a GUID made once per run and kept in memory only.</summary>
    public static string UniqueID
    {
        get
        {
            var id = GetMacAddress();
            if (id.Length > 0) return id;
            generatedId ??= Guid.NewGuid().ToString();
            if (generatedId.Length == 0) Debug.LogWarning("Failed to get mac address or UID ");
            return generatedId;
        }
    }

    public static void Reset()
    {
        devVersion_NoInternet = false;
        generatedId = null;
    }
}
