namespace App.Core.Storage;

/// <summary>Named records of the local store, kept for the signed-in student.</summary>
public interface IRecordStore
{
    /// <summary>The stored record, or null when there is none or it cannot be read.</summary>
    T? Load<T>(string key) where T : class;

    void Save(string key, object record);

    /// <summary>Deletes the record in every form the store keeps it under.</summary>
    void DeleteKey(string key);
}
