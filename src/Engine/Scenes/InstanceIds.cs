namespace Engine.Scenes;

/// <summary>Process-wide ids for objects and components; they appear in logs.</summary>
internal static class InstanceIds
{
    private static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
