using System.Numerics;

namespace App.Core;

/// <summary>What every part of the app may know of it: its name (its folders, its secrets, its executable) and the canvas it is designed on.</summary>
public static class AppIdentity
{
    public const string AppName = "ComplianceTrainer";

    /// <summary>The canvas the app is designed on; wider or narrower windows keep its height.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);
}
