/*
 * Writes PDF files by hand, without a PDF library. Pdf turns each Page into a page object and a
 * content stream, Content lays out the text with the help of Wrap and Escape, and Assemble numbers
 * the objects and adds the cross-reference table. Objects refer to each other by their place in
 * the list, so the order in which they are added is part of the format. The demo documents are
 * built once, when the class is initialised, and kept in memory.
 */
using System.Globalization;
using System.Text;

namespace StandInServer;

/// <summary>
/// The library's demo documents, written here as plain PDF files (A4 pages of Helvetica text, a title
/// and paragraphs each), and the writer itself, which tests and benchmarks use for documents of their own.
/// </summary>
public static class DemoDocuments
{
    /// <summary>One page: its title and its paragraphs, wrapped to the page's width.</summary>
    public sealed record Page(string Title, params string[] Paragraphs);

    /// <summary>The documents served under "/files/", by their path there.</summary>
    public static IReadOnlyDictionary<string, byte[]> All { get; } = new Dictionary<string, byte[]>
    {
        ["documents/aml-reporting-guide.pdf"] = Pdf(
        [
            new("Reporting a suspicion",
                "This short guide belongs to the anti-money-laundering refresher. It sums up what to do when something about a customer or a payment does not feel right.",
                "1. Do not carry on as if nothing happened, and do not warn the customer. Telling someone that a report may be made about them is an offence in itself.",
                "2. Write down what you saw: the customer, the amounts, the dates and why it struck you as unusual. Facts are more useful than impressions.",
                "3. Report it to the money-laundering reporting officer the same day, through the internal form or in person. You have met your duty once you have reported.",
                "4. The reporting officer decides whether a report goes to the authorities. You will not always hear the outcome, and that is normal."),
            new("Warning signs",
                "Payments that take an unusual route: cash for a large invoice, refunds to a third party, or funds moving through several accounts for no clear reason.",
                "Customers who are reluctant to say who they are, who the real owner of a business is, or where their money comes from.",
                "None of these proves anything on its own. Together with other facts they are a reason to ask questions and, where needed, to report."),
            new("Knowing your customer",
                "Identity checks are done when a relationship starts and kept up to date while it lasts. An out-of-date file is a gap a criminal can use.",
                "For a business customer, find the people who own or control it. A chain of companies with no clear owner is a warning sign."),
        ]),
        ["documents/handling-personal-data.pdf"] = Pdf(
        [
            new("Handling personal data",
                "This guide belongs to the data protection refresher. Personal data is any information about a person who can be identified from it.",
                "Collect only what you need for the purpose you told the person about, and keep it only as long as that purpose lasts.",
                "If you send data to the wrong person, or lose a device, tell the data protection officer at once: some breaches must be reported within 72 hours."),
        ]),
    };

    /// <summary>
    /// Counted in characters, not measured in the font, so a change of font size or margin calls
    /// for a new value. It must stay a constant: the initialiser of All runs Wrap, and a static
    /// readonly field declared down here would still be 0 at that point.
    /// </summary>
    private const int LineLength = 78;

    /// <summary>A PDF file of the pages, each numbered at its foot.</summary>
    public static byte[] Pdf(IReadOnlyList<Page> pages)
    {
        // Object 1 is the catalogue and object 2 the page tree. The empty string holds the tree's
        // place until the loop is done, so that the pages start at object 3.
        var objects = new List<string> { "<< /Type /Catalog /Pages 2 0 R >>", "" };
        // Each page takes two objects, so the fonts follow at 3 + 2 * count. With 3 pages, the
        // pages are objects 3, 5 and 7, their contents 4, 6 and 8, and the fonts 9 and 10.
        var fonts = 3 + 2 * pages.Count;
        for (var i = 0; i < pages.Count; i++)
        {
            objects.Add($"<< /Type /Page /Parent 2 0 R /MediaBox [0 0 595 842] /Resources << /Font << /F1 {fonts} 0 R /F2 {fonts + 1} 0 R >> >> /Contents {4 + 2 * i} 0 R >>");
            var content = Content(pages[i], i + 1, pages.Count);
            // Length must be in bytes; the character count serves because Assemble writes Latin-1,
            // one byte per character.
            objects.Add($"<< /Length {content.Length} >>\nstream\n{content}\nendstream");
        }
        objects[1] = $"<< /Type /Pages /Kids [{string.Join(' ', Enumerable.Range(0, pages.Count).Select(i => $"{3 + 2 * i} 0 R"))}] /Count {pages.Count} >>";
        // The regular font must come before the bold one, and both after all pages, to get the
        // numbers the pages already name as F1 and F2.
        objects.Add("<< /Type /Font /Subtype /Type1 /BaseFont /Helvetica >>");
        objects.Add("<< /Type /Font /Subtype /Type1 /BaseFont /Helvetica-Bold >>");
        return Assemble(objects);
    }

    /// <summary>A PDF file of the objects, numbered from 1 (the first is the catalogue), with its cross-reference table.</summary>
    internal static byte[] Assemble(IReadOnlyList<string> objects)
    {
        var file = new StringBuilder("%PDF-1.4\n");
        var offsets = new List<int>();
        for (var i = 0; i < objects.Count; i++)
        {
            // Taken before the object is written, as the table needs the position of its first
            // byte. The header is 9 characters long, so object 1 starts at offset 9.
            offsets.Add(file.Length);
            file.Append(CultureInfo.InvariantCulture, $"{i + 1} 0 obj\n{objects[i]}\nendobj\n");
        }
        var table = file.Length;
        // The table has one entry more than there are objects, because entry 0 is the head of the
        // free list that the format requires.
        file.Append(CultureInfo.InvariantCulture, $"xref\n0 {objects.Count + 1}\n0000000000 65535 f \n");
        // Readers find entries by multiplication, so each must be exactly 20 bytes: ten digits,
        // five digits, the letter, and the space before the line feed that makes up the length.
        foreach (var offset in offsets) file.Append(CultureInfo.InvariantCulture, $"{offset:D10} 00000 n \n");
        file.Append(CultureInfo.InvariantCulture, $"trailer\n<< /Size {objects.Count + 1} /Root 1 0 R >>\nstartxref\n{table}\n%%EOF\n");
        // The offsets were counted in characters, so an encoding with more than one byte for some
        // of them, such as UTF-8, would make the table point to the wrong places.
        return Encoding.Latin1.GetBytes(file.ToString());
    }

    private static string Content(Page page, int number, int count)
    {
        var lines = new List<string> { $"BT /F2 26 Tf 64 770 Td ({Escape(page.Title)}) Tj ET", "0.15 0.39 0.85 RG 2 w 64 755 m 531 755 l S" };
        // Heights count up from the bottom of the page, so y falls by 17 a line and 12 more after
        // a paragraph. A first paragraph of two lines sits at 730 and 713, and the next starts at
        // 684. Text does not flow on to another page, so the caller divides it into Pages.
        var y = 730;
        foreach (var paragraph in page.Paragraphs)
        {
            foreach (var line in Wrap(paragraph))
            {
                // Each line is a text block of its own, which resets the text position, so the
                // coordinates are absolute rather than relative to the line before.
                lines.Add($"BT /F1 12 Tf 64 {y} Td ({Escape(line)}) Tj ET");
                y -= 17;
            }
            y -= 12;
        }
        lines.Add($"BT /F1 10 Tf 270 40 Td (Page {number} of {count}) Tj ET");
        return string.Join('\n', lines);
    }

    private static IEnumerable<string> Wrap(string text)
    {
        var line = new StringBuilder();
        foreach (var word in text.Split(' '))
        {
            // The extra 1 is the space before the word: 70 characters take a word of 7 to make 78,
            // while one of 8 starts a new line. A word longer than the limit gets a line to
            // itself, unbroken.
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                yield return line.ToString();
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        // Gives out the last, unfinished line; an empty text yields no line at all.
        if (line.Length > 0) yield return line.ToString();
    }

    /// <summary>
    /// Backslashes go first, or those added before the brackets would be doubled. Unescaped
    /// brackets could end the PDF string early.
    /// </summary>
    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("(", "\\(").Replace(")", "\\)");
}
