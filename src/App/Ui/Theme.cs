using Engine.Ui;

namespace App.Ui;

/// <summary>
/// The one look of the app, for a 1080×1920 reference canvas: a calm light background, white
/// rounded cards, a strong header colour, clear type and generous touch targets.
/// </summary>
public static class Theme
{
    public static class Colors
    {
        public static readonly Color Background = new(0.93f, 0.95f, 0.97f);
        public static readonly Color Surface = Color.White;
        public static readonly Color Header = new(0.11f, 0.24f, 0.47f);
        public static readonly Color Primary = new(0.15f, 0.39f, 0.85f);
        public static readonly Color OnPrimary = Color.White;
        public static readonly Color Secondary = new(0.89f, 0.92f, 0.96f);
        public static readonly Color Ink = new(0.12f, 0.15f, 0.21f);
        public static readonly Color Muted = new(0.38f, 0.42f, 0.49f);
        public static readonly Color Correct = new(0.09f, 0.60f, 0.30f);
        public static readonly Color Wrong = new(0.82f, 0.17f, 0.17f);
        public static readonly Color Scrim = new(0.05f, 0.07f, 0.12f, 0.55f);

        // The outcomes of an answer, each with a light companion for tinted bars.
        public static readonly Color CorrectLight = new(0.82f, 0.94f, 0.86f);
        public static readonly Color WrongLight = new(0.98f, 0.85f, 0.85f);
        public static readonly Color Partial = new(0.87f, 0.49f, 0.05f);
        public static readonly Color DontKnow = new(0.36f, 0.33f, 0.62f);
        public static readonly Color DontKnowLight = new(0.88f, 0.87f, 0.96f);
        public static readonly Color OutOfTime = new(0.80f, 0.36f, 0.09f);
        public static readonly Color OutOfTimeLight = new(0.99f, 0.89f, 0.80f);

        /// <summary>The fill of an answer the student has ticked.</summary>
        public static readonly Color PrimaryLight = new(0.84f, 0.89f, 0.99f);
    }

    public static class Radius
    {
        public const float Card = 36;
        public const float Button = 26;
    }

    public static class Space
    {
        public const float Small = 16;
        public const float Medium = 28;
        public const float Large = 48;
    }

    public static class FontSize
    {
        public const int Title = 48;
        public const int Body = 36;
        public const int Button = 36;
        public const int Caption = 28;
    }

    /// <summary>The height of a button: an easy target for a thumb or a mouse.</summary>
    public const float TouchTarget = 120;

    /// <summary>The height of the buttons of a notice, which must not crowd the screen it sits on.</summary>
    public const float CompactTarget = 88;

    public const float DialogWidth = 920;
}
