using App.Results.Avatars;

namespace App.Core;

public sealed partial class HostState
{
    /// <summary>The avatar table, drawn once per host when first asked for.</summary>
    public AvatarNameMapping? avatarNameMapping;
}
