/*
 * Holds the facts of one edition in public fields, which the constructor fills, deriving the icon
 * file name and the build define from the codes it is given.
 */
namespace App.Core.Apps;

/// <summary>One product built from this code base: its course, name, store code and scenes.</summary>
public sealed class BuildInfo
{
    public string productCodeCode;
    public string productName;
    public string iconFileName;
    public string buildDefine;
    public int webGLMemory;
    public List<string> sceneNames;
    public string appStoreProductCode;
    public int index;

    public BuildInfo(string mnemonic, string name, string storeCode, string mainScene, string[]? extraScenes, int browserMemory)
    {
        productCodeCode = mnemonic;
        productName = name;
        iconFileName = mnemonic + ".png";
        appStoreProductCode = FixAppStoreProductCode(storeCode);
        // Needs the store code set just before; "CE" gives "CE_BUILD".
        buildDefine = appStoreProductCode + "_BUILD";
        webGLMemory = browserMemory;
        // The main scene comes first; null extra scenes add nothing.
        sceneNames = [mainScene, .. extraScenes ?? []];
    }

    public static string FixAppStoreProductCode(string code) => code;
}
