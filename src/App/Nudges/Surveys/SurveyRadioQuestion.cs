using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Nudges.Surveys;

/// <summary>The radio screen's question object: the one group its options belong to.</summary>
public sealed class SurveyRadioQuestion : Component
{
    public ToggleGroup? questionParent;
}
