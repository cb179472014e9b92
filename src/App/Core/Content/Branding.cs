namespace App.Core.Content;

/// <summary>The older branding record of the quiz content; only its logo is read.</summary>
public class Branding
{
    public string? logo = "";
    public uint logoHeight = 128;
    public uint logoLeft = 16;
    public uint logoTop = 16;
    public string? endGameMessage = "";
    public string? customerName = "";
    public string? splash = "";
}
