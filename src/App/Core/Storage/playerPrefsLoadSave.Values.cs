namespace App.Core.Storage;

public partial class playerPrefsLoadSave
{
    // Plain values: a flag is stored as the integer 1 or 0. Writes go to the qualified key and
    // remove the bare key an earlier version used; reads fall back to that bare key.

    public static void SetInt(string key, int value)
    {
        DeleteBareKey(key);
        Preferences.SetInt(QualifiedKey(key), value);
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetString(string key, string value)
    {
        DeleteBareKey(key);
        Preferences.SetString(QualifiedKey(key), value);
    }

    public static int GetInt(string key, int defaultValue = 0) => ReadKey(key) is { } found ? Preferences.GetInt(found, defaultValue) : defaultValue;

    public static string GetString(string key, string defaultValue = "") => ReadKey(key) is { } found ? Preferences.GetString(found, defaultValue) : defaultValue;

    public static bool GetBool(string key) => GetInt(key) == 1;

    public static bool HasKey(string key) => ReadKey(key) is not null;

    /// <summary>The qualified key when it exists, else the bare key when it exists, else null.</summary>
    private static string? ReadKey(string key)
    {
        var qualified = QualifiedKey(key);
        if (Preferences.HasKey(qualified)) return qualified;
        return Preferences.HasKey(key) ? key : null;
    }

    private static void DeleteBareKey(string key)
    {
        if (Preferences.HasKey(key)) Preferences.DeleteKey(key);
    }
}
