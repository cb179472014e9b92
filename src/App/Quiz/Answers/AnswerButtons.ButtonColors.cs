using App.Ui;
using Engine.Ui;

namespace App.Quiz.Answers;

public partial class AnswerButtons
{
    /// <summary>The colours of the answer buttons; part of the course style.</summary>
    public sealed class ButtonColors
    {
        /// <summary>Button fill.</summary>
        public Color normal = Theme.Colors.Primary;

        public Color correct = Theme.Colors.Correct;
        public Color wrong = Theme.Colors.Wrong;

        /// <summary>Fill of the "I don't know" and submit buttons.</summary>
        public Color dontKnow = Theme.Colors.Secondary;

        /// <summary>Fill of a ticked multi-answer button.</summary>
        public Color selected = Theme.Colors.PrimaryLight;

        /// <summary>The buttons' pressed colour.</summary>
        public Color pressedTone = new(0.8f, 0.8f, 0.8f);

        public Color partial = Theme.Colors.Partial;
        public Color normalTextColor = Theme.Colors.OnPrimary;
        public Color selectedTextColor = Theme.Colors.Header;

        /// <summary>Outline colour outside custom apps.</summary>
        public Color outline = Theme.Colors.Correct;

        /// <summary>Outline colour in custom apps.</summary>
        public Color outlineDefault = Theme.Colors.Muted;

        /// <summary>The light header colour after a right answer in custom apps.</summary>
        public Color lightCorrect = Theme.Colors.CorrectLight;
    }
}
