namespace App.Ui;

/// <summary>Where an element that is shown and hidden over time stands.</summary>
public enum ShowState { Closed, Opening, Open, Closing }

/// <summary>
/// Something that shows and hides an element over time: a transition, a motion, a panel. A
/// request's report runs at most once, when the element arrives where it asked; a request that
/// finds it there reports at once. Whether a later request in the same direction keeps an earlier
/// report or replaces it is each kind's own rule.
/// </summary>
public interface IShowHide
{
    ShowState ShowState { get; }

    /// <summary>Shows the element; <paramref name="force"/> jumps or restarts as each kind defines it.</summary>
    void Show(bool force, Action? shown);

    void Hide(bool force, Action? hidden);
}
