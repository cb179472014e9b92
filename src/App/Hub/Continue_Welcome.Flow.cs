using App.Hub.Carousel;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Hub;

/// <summary>The FLOW home: the course carousel in place of the overview card.</summary>
public partial class Continue_Welcome
{
    /// <summary>The carousel home's texts and widgets.</summary>
    public class FlowInfo
    {
        /// <summary>The title and message above the carousel.</summary>
        public TextGraphic? topTitleText, topText;

        public Image? avatarImage;
        public TextGraphic? userName, performance, position;
        public Flow? flow;
    }

    public FlowInfo flow = new();

    /// <summary>The layer that holds the carousel, and the overview card it replaces.</summary>
    public SceneObject? flowHome, overviewCard;

    /// <summary>Shows the carousel layer or the overview card, and points the keyboard at the one shown.</summary>
    private void ShowFlowHome(bool on)
    {
        overviewCard?.SetActive(!on);
        flowHome?.SetActive(on);
        if (!on && Object.GetComponent<FocusOnShow>() is { } focus) focus.control = continueButton;
    }

    /// <summary>The carousel summary: the carousel refreshed, the keyboard on the panel in front.</summary>
    public void CalculateXPValue()
    {
        if (flow.flow is not { } carousel) return;
        carousel.UpdateData();
        if (Object.GetComponent<FocusOnShow>() is { } focus) focus.control = carousel.FrontButton;
    }

    /// <summary>A carousel panel's button: into the current topic, as Continue goes.</summary>
    public void PlayFromCarousel() => Leave(GetContinuePanel());
}
