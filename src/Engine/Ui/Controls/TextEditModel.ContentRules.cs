namespace Engine.Ui.Controls;

public sealed partial class TextEditModel
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~.@";

    /// <summary>Whether one typed character may go at <paramref name="index"/> of <paramref name="textSoFar"/>.</summary>
    private bool Accepts(string element, int index, string textSoFar)
    {
        if (element.Length == 0 || char.IsControl(element[0])) return false;
        return ContentType switch
        {
            ContentType.Pin => IsAsciiDigit(element),
            // Nothing may stand before a leading minus, and a minus only leads.
            ContentType.IntegerNumber => index == 0 && textSoFar.StartsWith('-') ? false
                : IsAsciiDigit(element) || (element == "-" && index == 0),
            ContentType.EmailAddress => element.Length == 1 && (char.IsAsciiLetterOrDigit(element[0]) || EmailSymbols.Contains(element[0])),
            _ => true,
        };
    }

    private static bool IsAsciiDigit(string element) => element.Length == 1 && char.IsAsciiDigit(element[0]);
}
