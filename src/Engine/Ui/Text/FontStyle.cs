/*
 * Gives bold and italic separate bits, so BoldItalic is 3.
 */
namespace Engine.Ui.Text;

[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
