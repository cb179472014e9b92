using Engine.Ui.Events;

namespace App.Hub.Carousel;

public partial class Flow
{
    /// <summary>Brings the current panel to the front: the content moves so that the panel sits at the view's left edge.</summary>
    public void ScrollTo()
    {
        int n = flowPanels.Count;
        if (n < 2 || currentIndex < 0 || currentIndex >= n || scrollArea is null) return;
        var front = flowPanels[currentIndex];
        ShowFrontTexts(front);
        if (scrollbar is not null)
        {
            scrollbar.NumberOfSteps = n;
            scrollbar.SetValueWithoutNotify((float)currentIndex / (n - 1));
            scrollbar.Size = 1f / n;
        }
        scrollArea.AnchoredPosition = new(-front.Transform.AnchoredPosition.X, scrollArea.AnchoredPosition.Y);
        FocusFollows();
    }

    public void ScrollTo(int index)
    {
        currentIndex = index;
        ScrollTo();
    }

    /// <summary>One panel back; at the first, nothing.</summary>
    public void Previous()
    {
        if (currentIndex > 0) ScrollTo(currentIndex - 1);
    }

    /// <summary>One panel on; at the last, nothing.</summary>
    public void Next()
    {
        if (currentIndex < flowPanels.Count - 1) ScrollTo(currentIndex + 1);
    }

    /// <summary>
    /// The keyboard follows the panel in front: a focus on a panel's control, or a starting point
    /// there, moves to the front panel's play button, so neither stays on a panel out of sight.
    /// </summary>
    private void FocusFollows()
    {
        if (EventSystem.Find(Host) is not { } events || scrollArea is null || FrontButton is not { } play) return;
        if (events.CurrentSelected is { } selected && selected.IsSelfOrDescendantOf(scrollArea.Object)) events.SetSelected(play, SelectionCause.Navigation);
        else if (events.FirstSelected is { } first && first != play && first.IsSelfOrDescendantOf(scrollArea.Object)) events.OfferFocus(play);
    }

    /// <summary>The play button of the panel in front, where the keyboard starts on the carousel.</summary>
    public Engine.Scenes.SceneObject? FrontButton => currentIndex >= 0 && currentIndex < flowPanels.Count ? flowPanels[currentIndex].playButton : null;

    /// <summary>The scrollbar moved: the panel its value stands for comes to the front.</summary>
    public void OnScrollChanged(float value)
    {
        int index = (int)Math.Round(value * (flowPanels.Count - 1), MidpointRounding.ToEven);
        if (index != currentIndex) ScrollTo(index);
    }

    /// <summary>The scrollbar has a step a panel and a handle a panel wide (the whole bar with none); set only when that changes.</summary>
    protected override void OnLateUpdate()
    {
        if (scrollbar is null) return;
        int n = flowPanels.Count;
        float size = n == 0 ? 1 : 1f / n;
        if (scrollbar.NumberOfSteps != n) scrollbar.NumberOfSteps = n;
        if (scrollbar.Size != size) scrollbar.Size = size;
    }
}
