using App.Ui.Pulses;
using App.Ui.Soak;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Effects;
using Engine.Ui.Text;

namespace App.Quiz.Answers;

/// <summary>One button of an answer layout and the parts of it the layout colours, marks and blinks.</summary>
public class AnswerButton : Component, ISoakAnswer
{
    public Button? button;
    public Selectable? selectable;
    public Image? normalButtonImage;

    /// <summary>The fill colour the button shows now.</summary>
    public Color colour = Color.White;

    public TextGraphic? text;
    public ColourPingPongImage? colourPingPong;
    public Outline? outline;
    public SceneObject? correctIcon, incorrectIcon, wrongIcon, selectIcon, selectedIcon, selectedIconImage, selectedIconSpacerEnd, chooseButton, tickBox;
    public TextGraphic? correctIncorrectText;
    public OpenClose? openClose;

    /// <summary>The colour of the running feedback.</summary>
    public Color colourToUse = Color.White;

    /// <summary>The slot holds a correct answer of the current question.</summary>
    public bool isCorrectAnswer;

    public bool IsCorrectAnswer() => isCorrectAnswer;

    /// <summary>A slot with a check box is ticked among others before the choice is submitted.</summary>
    public bool IsMultiChoice => selectedIconImage is not null;

    /// <summary>Finds the parts on or below the button's object, inactive ones included.</summary>
    public void FindParts()
    {
        var o = button!.Object;
        text = o.GetComponentInChildren<TextGraphic>(includeInactive: true);
        normalButtonImage = o.GetComponentInChildren<Image>(includeInactive: true);
        colourPingPong = o.GetComponentInChildren<ColourPingPongImage>(includeInactive: true);
        outline = o.GetComponentInChildren<Outline>(includeInactive: true);
        correctIcon = Named(o, "Correct Icon");
        incorrectIcon = Named(o, "Incorrect Icon");
        wrongIcon = Named(o, "Wrong Icon");
        selectIcon = Named(o, "Select Icon");
        selectedIcon = Named(o, "Selected Icon");
        selectedIconImage = Named(o, "Select Icon Image");
        selectedIconSpacerEnd = Named(o, "Selected Image Spacer End");
        chooseButton = Named(o, "Choose button");
        tickBox = Named(o, "Tick Box Tick");
        correctIncorrectText = Named(o, "correctIncorrectText")?.GetComponentInChildren<TextGraphic>(includeInactive: true);
        foreach (var icon in new[] { correctIcon, incorrectIcon, wrongIcon, selectIcon, selectedIcon }) icon?.SetActive(false);
    }

    /// <summary>The result icon switched on, if any.</summary>
    public SceneObject? ShownResultIcon() => new[] { correctIcon, wrongIcon, incorrectIcon }.FirstOrDefault(i => i is { ActiveSelf: true });

    /// <summary>Switches the three result icons off.</summary>
    public void HideResultIcons()
    {
        wrongIcon?.SetActive(false);
        correctIcon?.SetActive(false);
        incorrectIcon?.SetActive(false);
    }

    private static SceneObject? Named(SceneObject root, string name) => root.SelfAndDescendants().FirstOrDefault(d => d.Name == name);
}
