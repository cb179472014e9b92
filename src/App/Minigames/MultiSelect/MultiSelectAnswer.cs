using App.Core.Content.MinigameData;
using App.Core.Pictures;
using App.Ui.Soak;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Minigames.MultiSelect;

/// <summary>
/// One answer button of the multi-select quiz. It stands raised on its shadow; picked, the shadow goes
/// and the face sits down into its place with its box ticked. Pressing it picks or un-picks it.
/// </summary>
public class MultiSelectAnswer : Component, ISoakAnswer
{
    /// <summary>How far the face stands above its place while not picked.</summary>
    public const float Raise = 8;

    public Image? image, fill, shadow, check;
    public RichText? text;
    public Button? button;
    public MultiSelectQuiz? multiSelectQuiz;

    /// <summary>The answer's position in the question's list: below the question's right count it is a right one.</summary>
    public int answerNumber;

    public Color checkOff = Color.White, checkOn = Color.Black;

    /// <summary>An answer is picked exactly while its shadow is hidden.</summary>
    public bool Picked => shadow is { Object.ActiveSelf: false };

    protected override void OnCreate() => multiSelectQuiz ??= Object.GetComponentInParent<MultiSelectQuiz>(includeInactive: true);

    /// <summary>Not picked, white, with the answer's text and picture, pressable.</summary>
    public void Initialise(MultiAnswer answer, int answerNum, SpriteNameMapping? pictures, string folder)
    {
        if (Picked) Deselect();
        fill?.Color = Color.White;
        text?.Text = answer.answer;
        var picture = pictures is null || string.IsNullOrEmpty(folder) ? null : pictures.FindSpriteFromName(folder + "/" + answer.imageFrom);
        image?.Sprite = picture;
        image?.Object.SetActive(picture is not null);
        answerNumber = answerNum;
        Interactable(true);
    }

    /// <summary>The button: a click, the pick toggled, and the quiz's pick slots kept in step.</summary>
    public void OnAnswerSelect()
    {
        ButtonAudio.Of(Host)?.Neutral();
        Deselect();
        multiSelectQuiz?.SetButtons(answerNumber, off: !Picked);
    }

    /// <summary>Toggles the pick: the shadow and the face's raise, and the tick box.</summary>
    public void Deselect()
    {
        if (shadow is null) return;
        shadow.Object.SetActive(!shadow.Object.ActiveSelf);
        float raise = Picked ? 0 : Raise;
        if (fill is not null)
        {
            fill.Object.Transform.OffsetMin = fill.Object.Transform.OffsetMin with { Y = raise };
            fill.Object.Transform.OffsetMax = fill.Object.Transform.OffsetMax with { Y = raise - Raise };
        }
        check?.Color = Picked ? checkOn : checkOff;
    }

    public void Interactable(bool on) => button?.Interactable = on;

    /// <summary>The marking's colour on the face.</summary>
    public void Mark(Color colour) => fill?.Color = colour;

    public bool IsCorrectAnswer() => multiSelectQuiz?.question is { } question && answerNumber < question.correct;

    /// <summary>Picked among others: the soak tester presses it once a question, and the last pick marks the set.</summary>
    public bool IsMultiChoice => true;
}
