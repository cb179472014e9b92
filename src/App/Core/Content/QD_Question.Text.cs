/*
 * Rewrites a question's texts in place, so a replaced marker is gone and a later call with another
 * value finds nothing to change. The public methods differ only in the function they hand to
 * RewriteTexts, which applies it to the question, the correct answer and both answer lists.
 */
using System.Text;

namespace App.Core.Content;

public partial class QD_Question
{
    public const string CustomerMarker = "%CUSTOMER%";
    public const string DomainMarker = "%DOMAIN%";

    /// <summary>One text replacement of a question.</summary>
    public sealed record SearchReplace(string from, string to);

    /// <summary>Replaces every exact occurrence in the question and answer texts; explanations are left alone.</summary>
    public void SearchAndReplaceInQuestions(string search, string replace) => RewriteTexts(text => text.Replace(search, replace, StringComparison.Ordinal));

    public void CustomerName(string name) => SearchAndReplaceInQuestions(CustomerMarker, name);

    /// <summary>
    /// With no domain name loaded, the marker is removed, not left visible.
    /// </summary>
    public void DomainName() => SearchAndReplaceInQuestions(DomainMarker, Game.data.customer_domain_name ?? "");

    public void StandardSearchAndReplace()
    {
        // Pairs run in list order, so a later pair also sees what earlier ones inserted; an empty
        // search text makes Replace throw.
        foreach (var pair in searchReplace) SearchAndReplaceInQuestions(pair.from, pair.to);
    }

    /// <summary>Composes compatibility characters (ligatures and the like), then decomposes them.</summary>
    public static string ReplaceLigature(string text) => text.Normalize(NormalizationForm.FormKC).Normalize(NormalizationForm.FormKD);

    public void ReplaceLigatures() => RewriteTexts(ReplaceLigature);

    private void RewriteTexts(Func<string, string> rewrite)
    {
        if (question is not null) question = rewrite(question);
        // An empty correct answer is skipped; GetCorrectAnswer then falls back to the first of the
        // answers, rewritten below.
        if (!string.IsNullOrEmpty(correct?.answer)) correct.answer = rewrite(correct.answer);
        RewriteAnswers(wrong, rewrite);
        RewriteAnswers(answers, rewrite);
    }

    private static void RewriteAnswers(List<Answer_Explain>? list, Func<string, string> rewrite)
    {
        if (list is null) return;
        foreach (var entry in list)
            if (entry?.answer is { } text) entry.answer = rewrite(text);
    }
}
