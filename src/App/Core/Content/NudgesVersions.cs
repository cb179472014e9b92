namespace App.Core.Content;

/// <summary>The server's answer on the nudge sets' versions; the content format adds its fields.</summary>
public partial class NudgesVersions;
