using App.Core.Utilities;
using Engine.Platform.Codecs;
using Engine.Platform.Files;
using Engine.Platform.Json;
using Newtonsoft.Json;

namespace App.Core.Content;

public static partial class Game
{
    /// <summary>
    /// Deciphers and decodes every course shipped with the app into records that are thrown away, on any
    /// thread, so that the real load on the main thread finds the cipher library loaded and the decoding code
    /// ready. It reports nothing: what does not read, decipher with the build's own key or decode is left for
    /// the real load to report.
    /// </summary>
    public static void WarmUpDecoding()
    {
        if (!Directory.Exists(ShippedFolder)) return;
        var cipher = new ContentCipher(CryptoString.BuildDefaults());
        foreach (var folder in Directory.EnumerateDirectories(ShippedFolder))
        {
            var path = Path.Combine(folder, ShippedContentFileName);
            try
            {
                if (File.Exists(path) && cipher.TryDecrypt(FileTools.ReadText(path), out var text)) JsonOverwrite.Fill(text, new Data());
            }
            // Only the reading code is warmed here; the course's own load reports a file that does not read.
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException) { Debug.Log("The warm-up could not read " + path, e); }
        }
    }
}
