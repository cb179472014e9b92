namespace App.Core.Apps;

/// <summary>A course mnemonic names the course's folder, so only plain names are taken: letters, digits, ".", "_" and "-", never "..".</summary>
public static class CourseMnemonics
{
    public static bool IsSafe(string? mnemonic) =>
        !string.IsNullOrEmpty(mnemonic) && !mnemonic.Contains("..", StringComparison.Ordinal)
        && mnemonic.All(c => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '.' or '_' or '-');
}
