namespace App.Net;

/// <summary>The analytics hooks; the app sends no analytics, so they do nothing.</summary>
public static class GAWrapper
{
    public static void Start(string category, string label) { }

    public static void End(string category, string label) { }

    public static void Marker(string category) { }

    public static void Marker(string category, string value) { }
}
