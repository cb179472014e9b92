using App.Core.Pictures;
using Engine.Platform.Json;

namespace App.Core.Content.MinigameData;

/// <summary>The multi-select questions: each names how many of its answers are right, and those come first in its list.</summary>
public partial class MultiQuestions
{
    /// <summary>The folder of the question and answer pictures: a picture is this folder, "/" and its name.</summary>
    public string textureSource = "";

    public List<MultiQuestion>? questions = [];

    public override int NumberOfQuestions() => questions?.Count ?? 0;

    public int QuestionCount() => questions?.Count ?? 0;

    /// <summary>The question at the cursor of the shared order, which is built first when it does not fit the set.</summary>
    public MultiQuestion? GetQuestion() => AtCursor(questions);

    /// <summary>Asks the minigame screen's picture table afresh for every question's and every answer's picture.</summary>
    public override void PostProcess()
    {
        if (string.IsNullOrEmpty(textureSource) || !AppHost.HasHost) return;
        if (GeneralData.Of(AppHost.Current)?.panelMinigame?.GetComponentInChildren<SpriteNameMapping>(includeInactive: true) is not { } pictures) return;
        pictures.iconMapping.Clear();
        foreach (var question in questions ?? [])
        {
            if (!string.IsNullOrEmpty(question.questionImage)) pictures.Load(textureSource, question.questionImage);
            foreach (var answer in question.answers ?? []) pictures.Load(textureSource, answer.imageFrom ?? "None");
        }
    }
}

/// <summary>One question: its first <see cref="correct"/> answers are the right ones, and the student picks exactly that many.</summary>
public class MultiQuestion
{
    public uint uniqueID;
    public string? question;
    public string? questionImage;
    public uint correct;
    public List<MultiAnswer>? answers = [];
    public int questionTexture;
}

public class MultiAnswer
{
    [WhenAbsent("Data Error")] public string answer = "Data Error";
    [WhenAbsent("None")] public string imageFrom = "None";
    public int texture;
}
