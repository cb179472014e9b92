/*
 * Registers two variants of the picture-choice game over the same four questions.
 * PictureChoiceScene.Build makes the game and a callback gives it its content; the untimed variant
 * also sets its own pick rule. Questions and Ask are generic because each game has its own
 * question type, and both rely on the right picture being written first.
 */
using App.Minigames.PictureChoice;
using Engine.Scenes;

namespace SceneViewer.Widgets;

/// <summary>
/// The two picture-choice games, which no course's content holds, on four made-up ward questions:
/// the timed game of five questions ("PictureChoice") and the untimed one of ten, given the rule that
/// a question's first picture is the right one ("PictureChoiceUntimed").
/// </summary>
public static class PictureChoiceViewerScene
{
    public const string Name = "PictureChoice", Untimed = "PictureChoiceUntimed";

    private const string Prompt = "Pick the safe one.";

    public static void Register(SceneCatalog catalog)
    {
        catalog.Register(Name, scene => PictureChoiceScene.Build<Minigame_PCI>(WidgetCanvas.Build(scene, "Picture choice"), Prompt, PictureChoicePictures.All(),
            game => game.content = new Minigame_PCI_Data { questions = [.. Questions<Minigame_PCI_Question>()] }));
        catalog.Register(Untimed, scene => PictureChoiceScene.Build<Minigame_WBPellard>(WidgetCanvas.Build(scene, "Picture choice, untimed"), Prompt, PictureChoicePictures.All(),
            game =>
            {
                game.content = new Minigame_WBPellard_Data { questions = [.. Questions<Minigame_WBPellard_Question>()] };
                // Entry 0 of answerIndex is the slot of the question's first picture. If it is 2,
                // a pick of slot 2 is right and the other slots are wrong.
                game.pickRule = (g, slot) => slot == g.answerIndex[0];
            }));
    }

    /// <summary>
    /// Makes new question objects for each scene built, so two games do not share them.
    /// </summary>
    private static IEnumerable<T> Questions<T>() where T : PictureChoiceQuestion, new() =>
    [
        Ask<T>("bin_30", "bin_80", "bin_100", "bin_over", "A sharps bin is closed once it reaches its fill line: only the bin a third full may still be used."),
        Ask<T>("wash_20", "wash_5", "wash_10", "wash_15", "Hands need at least 20 seconds of washing: only the timer that has run to 20 seconds is long enough."),
        Ask<T>("fridge_5", "fridge_1", "fridge_12", "fridge_20", "Vaccines are kept between 2 and 8 degrees: only the thermometer inside the green band is safe."),
        Ask<T>("bin_55", "bin_100", "bin_over", "bin_80", "Above the dashed fill line a sharps bin is unsafe to use: only the bin about half full is below it."),
    ];

    /// <summary>
    /// The right picture must go into picture1, because the untimed game's rule looks for that one;
    /// the order of the three wrong ones carries no meaning here.
    /// </summary>
    private static T Ask<T>(string right, string wrong1, string wrong2, string wrong3, string explanation) where T : PictureChoiceQuestion, new() =>
        new() { picture1 = right, picture2 = wrong1, picture3 = wrong2, picture4 = wrong3, explanation = explanation };
}
