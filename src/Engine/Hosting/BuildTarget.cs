namespace Engine.Hosting;

/// <summary>What kind of build this is. This program is the desktop build.</summary>
public static class BuildTarget
{
    public const bool IsWebGLBuild = false;
    public const bool IsMobileBuild = false;
    public const bool IsEditorBuild = false;
    public const bool IsStandaloneBuild = true;
}
