/*
 * Answers true for null as well as for empty, so callers can test an optional text, collection or
 * array without a null check first.
 */
namespace App.Core.Utilities;

/// <summary>The none-or-empty tests for texts, collections and arrays.</summary>
public static class TipsExtensions
{
    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    public static bool IsNullOrEmpty<T>(this IReadOnlyCollection<T>? collection) => collection is null || collection.Count <= 0;

    public static bool IsNullOrEmpty<T>(this T[]? array) => array is null || array.Length == 0;
}
