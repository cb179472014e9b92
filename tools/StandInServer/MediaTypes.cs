using Microsoft.AspNetCore.StaticFiles;

namespace StandInServer;

/// <summary>The content type of a served file by its extension, as a web server names it; subtitles are SubRip.</summary>
public static class MediaTypes
{
    private static readonly FileExtensionContentTypeProvider Types = WithSubtitles();

    public static string Of(string path) => Types.TryGetContentType(path, out var type) ? type : "application/octet-stream";

    private static FileExtensionContentTypeProvider WithSubtitles()
    {
        var types = new FileExtensionContentTypeProvider();
        types.Mappings[".srt"] = "application/x-subrip";
        return types;
    }
}
