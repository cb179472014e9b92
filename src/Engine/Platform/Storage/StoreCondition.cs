namespace Engine.Platform.Storage;

/// <summary>What a store made of its file when it opened, so that the program can tell the user.</summary>
public enum StoreCondition
{
    /// <summary>The file opened and takes changes.</summary>
    Healthy,

    /// <summary>The file was damaged: it was kept under another name and a fresh store started.</summary>
    MovedAside,

    /// <summary>The file or its folder cannot be written: what could be read was read, changes are not saved, nothing was moved.</summary>
    ReadOnly,

    /// <summary>Another program kept the file locked past the wait: changes are not saved, the file is kept as it is.</summary>
    Locked,

    /// <summary>Another instance of the program has the store open: what it holds was read, changes are not saved here.</summary>
    InUse,
}

/// <summary>What a store's open found, handed to whoever tells the user: the condition, the store's file and where a damaged file was kept.</summary>
public sealed record StoreReport(StoreCondition Condition, string DatabasePath, string? KeptAside);
