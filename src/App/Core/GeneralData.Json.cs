using Engine.Platform.Json;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// Fills an existing record from JSON: named nested records are made anew, and every member the
    /// text does not name gets its zero value. Malformed text throws before the record is touched.
    /// </summary>
    public static void FromJsonOverwrite(string json, object record) => JsonOverwrite.Fill(json, record);

    /// <summary>A new record with the same values; nested records and lists are copied too, so nothing is shared.</summary>
    public static T DeepCopy<T>(T record) where T : class => JsonRecords.Read<T>(JsonRecords.Write(record, indented: false))!;
}
