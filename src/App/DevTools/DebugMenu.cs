using System.Globalization;
using App.Core;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.DevTools;

/// <summary>
/// The debug menu: the question mode and the switches of play, each shown as it stands when the menu
/// opens and written back when it closes (the question mode at once); the second panel and the
/// information dialog open from it. The question mode is a choice of toggles rather than a drop-down,
/// whose list opens outside the dialog, where a modal dialog lets neither pointer nor keys reach it.
/// </summary>
public sealed partial class DebugMenu : Component
{
    public debugInfo1? DebugInfo1Dialogue;
    public Panel2? Panel2;
    public Toggle? OneTopicOnly, AlwaysCorrect, AlwaysPass, UnlockAllLevels, UnlockCourses, ResetProgress, FailOndoPingTest;

    /// <summary>The row holding the percentage box, shown only while answers are judged right by chance.</summary>
    public SceneObject? percentCorrect;

    /// <summary>The question modes to choose from, one on at a time, by their values.</summary>
    public Toggle[] questionModes = [];

    private InputField? PercentBox => percentCorrect?.GetComponentInChildren<InputField>(includeInactive: true);

    protected override void OnEnable()
    {
        Panel2?.Object.SetActive(false);
        DebugInfo1Dialogue?.Object.SetActive(false);
        var debug = GeneralData.debugInfo;
        Show(OneTopicOnly, debug.oneTopicOnly);
        Show(AlwaysCorrect, debug.alwaysCorrect);
        Show(AlwaysPass, debug.alwaysPass);
        Show(UnlockAllLevels, debug.unlockAllLevels);
        Show(UnlockCourses, debug.unlockCourses);
        Show(ResetProgress, GeneralData.resetProgress);
        Show(FailOndoPingTest, debug.FailOndoPingTest);
        for (int i = 0; i < questionModes.Length; i++) Show(questionModes[i], i == (int)debug.debugQuestionMode);
        OnClickAllCorrect();
    }

    internal static void Show(Toggle? toggle, bool on) => toggle?.SetIsOnWithoutNotify(on);

    /// <summary>The percentage box shows only while the always-correct toggle is on, with the stored chance as a whole percentage.</summary>
    public void OnClickAllCorrect()
    {
        if (percentCorrect is null) return;
        percentCorrect.SetActive(AlwaysCorrect?.IsOn == true);
        PercentBox?.SetTextWithoutNotify(((int)MathF.Round(GeneralData.debugInfo.percentCorrect * 100)).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A change of the choice: the mode that is on becomes the question mode at once.</summary>
    public void SetDebugQuestionMode()
    {
        int chosen = Array.FindIndex(questionModes, t => t.IsOn);
        if (chosen >= 0) GeneralData.debugInfo.debugQuestionMode = (GeneralData.DebugQuestionMode)chosen;
    }

    public void OnClickInfoButton() => DebugInfo1Dialogue?.Object.SetActive(true);

    public void OnClickPanel2Button() => Panel2?.Object.SetActive(true);
}
