/*
 * Hands the course variant's name to GeneralData, which writes it into the marked texts.
 */
namespace App.Core.Content;

public static partial class Game
{
    static partial void ShowVariantName(string name) => GeneralData.SetVariantNames(name);
}
