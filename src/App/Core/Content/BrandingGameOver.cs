namespace App.Core.Content;

/// <summary>The pages of the end-of-course logo carousel.</summary>
public class BrandingGameOver
{
    /// <summary>One carousel page.</summary>
    public class LogoData
    {
        /// <summary>Link of the page's picture without its ".png" ending.</summary>
        public string? url;

        public string? messageTop;
        public string? messageBottom;
        public string? backgroundColor;
        public string? textColor;
    }

    public LogoData[]? logos;
}
