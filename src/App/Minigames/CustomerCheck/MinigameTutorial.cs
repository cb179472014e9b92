using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using Engine.Scenes;

namespace App.Minigames.CustomerCheck;

/// <summary>
/// The demonstration of the first customer on the student's first play: its elements play one after
/// another, 0.5 s apart; after the last the demonstrated customer counts as asked and the first
/// real one comes in.
/// </summary>
public class MinigameTutorial : Component
{
    private const float Gap = 0.5f;

    public List<Tutorial> elements = [];
    public int elementIndex;
    public float timer;

    /// <summary>Blocks the student's input while the demonstration plays.</summary>
    public SceneObject? InputGobbler_Tutorial;

    /// <summary>The demonstration plays when the cursor is on the list's first customer and the minigame was never completed.</summary>
    public static bool PlaysNow() =>
        Game.data?.minigame?.minigame is { } data && data.NumberOfQuestions() > 0 && data.GetQuestionIndex(0) == 0
        && GeneralData.savedData.scoresList.LastOrDefault()?.bTopicCompleted != true;

    protected override void OnEnable()
    {
        elementIndex = 0;
        timer = 0;
        foreach (var element in elements) element.Object.SetActive(false);
        if (!PlaysNow())
        {
            Object.SetActive(false);
            return;
        }
        InputGobbler_Tutorial?.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        Minigame_data_base.QuestionIndex = 0;
        Game_AML?.SetupQuestionData();
    }

    protected override void OnUpdate()
    {
        if (elementIndex >= elements.Count || elements[elementIndex].Object.ActiveSelf) return;
        timer += (float)Time.DeltaTime;
        if (timer < Gap) return;
        timer = 0;
        elements[elementIndex].Object.SetActive(true);
    }

    protected override void OnDisable() => InputGobbler_Tutorial?.SetActive(false);

    private Minigame_AML? Game_AML => Object.GetComponentInParent<Minigame_AML>(includeInactive: true);

    /// <summary>The element playing has ended: its decision stays marked until the last one ends, when every mark is taken off and the first real customer comes in.</summary>
    public void NextElement()
    {
        if (elementIndex >= elements.Count) return;
        var element = elements[elementIndex];
        element.SetButton();
        element.Object.SetActive(false);
        elementIndex++;
        if (elementIndex < elements.Count) return;
        foreach (var e in elements) e.ClearButton();
        if (Game_AML is { } game)
        {
            game.questionCount--;
            game.MoveOutMinigame();
        }
        Object.SetActive(false);
    }
}
