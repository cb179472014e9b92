using App.Ui;
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Quiz.Scoring;

public partial class ScoreSystem
{
    /// <summary>The header bar's counter: it drives the bar's score text in the tints that read on the header colour.</summary>
    public static void AddToHeader(SceneObject score, TextGraphic scoreText) =>
        score.AddComponent<ScoreSystem>(s =>
        {
            s.scoreTexts = [scoreText];
            (s.colorTextEqual, s.colorTextPositive, s.colorTextNegative, s.colorTextStar) = (Theme.Colors.OnPrimary, HeaderBar.ScoreRising, HeaderBar.ScoreFalling, HeaderBar.ScoreStar);
        });
}
