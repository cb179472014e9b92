using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Nudges.Surveys;

/// <summary>One star of a rating row; lit when it is part of the rating.</summary>
public sealed class SurveyButton : Component
{
    public static readonly Color LitColor = new(0.98f, 0.73f, 0.09f);
    public static readonly Color UnlitColor = new(0.80f, 0.83f, 0.88f);

    public Button? button;

    /// <summary>The star's face: gold when lit, quiet otherwise.</summary>
    public Image? highlight;

    public ButtonList? buttonList;

    public bool Lit
    {
        get => highlight?.Color == LitColor;
        set
        {
            if (highlight is not null) highlight.Color = value ? LitColor : UnlitColor;
        }
    }

    public void OnButtonClick() => buttonList?.OnClick(this);
}
