namespace App.Core;

public sealed partial class HostState
{
    /// <summary>The updater's check has begun; it begins once per run of the app.</summary>
    public bool calledInitializedData;
}
