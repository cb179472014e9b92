using App.Core.Utilities;

namespace App.Core.Translation;

public partial class translate
{
    /// <summary>Logs every key that two loaded tables both hold, once for each order of the pair.</summary>
    public void TestDuplicates()
    {
        foreach (var a in translationList)
            foreach (var b in translationList)
            {
                if (ReferenceEquals(a, b)) continue;
                foreach (var key in a.data.Keys)
                    if (b.data.ContainsKey(key) && !ignoreDuplicates.Contains(key))
                        Debug.LogWarning("Duplicate Keys: '" + key + "' in " + a.header + " and " + b.header);
            }
    }
}
