using App.Core.Utilities;
using Engine.Platform.Codecs;
using Engine.Platform.Json;
using Engine.Platform.Storage;

namespace App.Core.Storage;

/// <summary>
/// Named records on the device: JSON, raw-deflated and in Base64, under keys qualified by the
/// student's public id so that two students on one device keep apart. Reads fall back to the
/// unqualified key that older versions wrote. A record that cannot be read counts as missing, and its
/// stored text is kept aside under a key of its own first, so the next save cannot destroy it.
/// </summary>
public partial class playerPrefsLoadSave
{
    private const string KeyPrefix = "Store_MD5_";

    /// <summary>
    /// The types that type-tagged records may hold. Owners of such records add theirs; a stored
    /// type name outside this list makes the record unreadable rather than choosing a class.
    /// </summary>
    public static TypedJson TypedRecords { get; } = new();

    private static IPreferences Preferences => AppHost.Preferences;

    /// <summary>The qualified key: the public id is the given one, or the current one when the given one is empty.</summary>
    public static string GetKeyNameUsingPublicID(string key, string? publicID) =>
        KeyPrefix + key + "_" + (string.IsNullOrEmpty(publicID) ? GeneralData.Public_id : publicID);

    private static string QualifiedKey(string key) => GetKeyNameUsingPublicID(key, "");

    internal static string UnqualifiedKey(string key) => KeyPrefix + key;

    /// <summary>Records can be written: there is a public id to qualify their keys, or the build is offline.</summary>
    public static bool CanSave => GeneralData.devVersion_NoInternet || !string.IsNullOrEmpty(GeneralData.Public_id);

    /// <summary>
    /// Writes the record under the qualified key (type-tagged when <paramref name="listMethod"/> is
    /// set) and deletes the bare key. Without a public id nothing is written. A failure is logged
    /// and passed on.
    /// </summary>
    public static void Save<T>(string key, T? record, bool listMethod = false)
    {
        if (record is null) return;
        if (!CanSave)
        {
            if (GeneralData.LoggedIn) Debug.LogWarning("public_id is null so can't save data");
            return;
        }
        try
        {
            var json = listMethod ? TypedRecords.Write(record) : JsonRecords.Write(record);
            Preferences.SetString(QualifiedKey(key), Convert.ToBase64String(CompressString(json)));
            if (Preferences.HasKey(key)) Preferences.DeleteKey(key);
        }
        catch (Exception e)
        {
            Debug.LogError("playerPresLoadSave.Save Exception " + key + " " + e.Message, e);
            throw;
        }
    }

    /// <summary>
    /// The record under the qualified key for the public id (the current one when empty), else under
    /// the unqualified key; null when neither holds a readable record. Never throws.
    /// </summary>
    public static T? Load<T>(string key, bool listMethod = false, bool useWebGL = false, string publicID = "") where T : class
    {
        try
        {
            if (Stored(key, useWebGL, publicID) is not { } found) return null;
            var (storedKey, stored) = found;
            if (Decode(key, storedKey, stored) is not { } json) return null;
            try
            {
                return listMethod ? TypedRecords.Read<T>(json) : JsonRecords.Read<T>(json);
            }
            catch (Exception e)
            {
                // Never the record's text: records hold e-mail addresses and other personal data.
                Debug.LogWarning("playerPresLoadSave.Load Exception " + key + " " + e.Message + " (kept as " + KeepAside(storedKey, stored) + ")", e);
                return null;
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning("keyname = " + key + " - error = " + e.Message, e);
            return null;
        }
    }

    /// <summary>
    /// The record's JSON text, for an owner that reads it part by part; null when nothing is stored
    /// or the stored text cannot be decoded (that text is kept aside). Never throws.
    /// </summary>
    public static string? LoadJson(string key)
    {
        try
        {
            return Stored(key, useWebGL: false, publicID: "") is { } found ? Decode(key, found.Key, found.Text) : null;
        }
        catch (Exception e)
        {
            Debug.LogWarning("keyname = " + key + " - error = " + e.Message, e);
            return null;
        }
    }

    /// <summary>The stored text and its key: the qualified key, else the unqualified one; null when neither holds a text.</summary>
    private static (string Key, string Text)? Stored(string key, bool useWebGL, string publicID)
    {
        var storedKey = GetKeyNameUsingPublicID(key, publicID);
        var stored = Preferences.GetString(storedKey, "");
        if (stored.Length == 0 && (!GeneralData.IsWebGLBuild || useWebGL)) stored = Preferences.GetString(storedKey = UnqualifiedKey(key), "");
        // The bare key held an older serialised-object form, which is not read: it counts as no record.
        return stored.Length == 0 ? null : (storedKey, stored);
    }

    /// <summary>The stored text decoded to JSON; a text that does not decode is kept aside and gives null.</summary>
    private static string? Decode(string key, string storedKey, string stored)
    {
        try
        {
            return UncompressString(Convert.FromBase64String(stored));
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            Debug.LogWarning("keyname = " + key + " - error = " + e.Message + " (kept as " + KeepAside(storedKey, stored) + ")", e);
            return null;
        }
    }

    /// <summary>
    /// Keeps a part of a record that its owner could not read (such as one item of a list) in the
    /// record's side list "key.unreadable-parts", once, where no save or delete of the record
    /// reaches it; the name of that side list.
    /// </summary>
    public static string KeepPartAside(string key, string part)
    {
        var name = QualifiedKey(key) + ".unreadable-parts";
        var parts = JsonRecords.Read<List<string>>(Preferences.GetString(name, "[]")) ?? [];
        if (!parts.Contains(part))
        {
            parts.Add(part);
            Preferences.SetString(name, JsonRecords.Write(parts, indented: false));
        }
        return name;
    }

    /// <summary>
    /// Copies a stored text that cannot be read to "key.unreadable" (then "-2", "-3", … when that name holds
    /// another text), where no save or delete of the record reaches it; the name it is kept under.
    /// </summary>
    private static string KeepAside(string storedKey, string stored)
    {
        var name = storedKey + ".unreadable";
        for (int n = 2; Preferences.HasKey(name) && Preferences.GetString(name, "") != stored; n++) name = storedKey + ".unreadable-" + n;
        Preferences.SetString(name, stored);
        return name;
    }

    /// <summary>Deletes the record under its qualified, unqualified and bare keys.</summary>
    public static void DeleteKey(string key)
    {
        Preferences.DeleteKey(QualifiedKey(key));
        Preferences.DeleteKey(UnqualifiedKey(key));
        Preferences.DeleteKey(key);
    }

    /// <summary>Deletes only the qualified key.</summary>
    public static void DeleteKeyWithPublicID(string key)
    {
        var qualified = QualifiedKey(key);
        if (Preferences.HasKey(qualified)) Preferences.DeleteKey(qualified);
    }

    /// <summary>The text as UTF-8, raw-deflated at the highest level.</summary>
    public static byte[] CompressString(string text) => Deflate.CompressText(text);

    public static string UncompressString(byte[] data) => Deflate.DecompressText(data);
}
