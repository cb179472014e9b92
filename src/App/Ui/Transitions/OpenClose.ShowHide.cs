namespace App.Ui.Transitions;

public partial class OpenClose : IShowHide
{
    /// <summary>Off, or closed down to 0, is closed; otherwise the direction and whether the timer has arrived.</summary>
    public ShowState ShowState =>
        !Object.ActiveSelf ? ShowState.Closed
        : state == State.close ? (timer == 0 ? ShowState.Closed : ShowState.Closing)
        : timer == 1 ? ShowState.Open : ShowState.Opening;

    /// <summary>As <see cref="Open()"/>, forward, with the report as the end action (replacing an earlier one).</summary>
    public void Show(bool force, Action? shown) => Open(force, true, shown);

    /// <summary>As <see cref="Close()"/>, in the current direction, with the report as the end action.</summary>
    public void Hide(bool force, Action? hidden) => Close(force, forward, hidden);

    /// <summary>This transition shown and hidden in one direction of the quarter turn.</summary>
    public IShowHide Towards(bool forward) => new Directed(this, forward);

    private sealed class Directed(OpenClose transition, bool forward) : IShowHide
    {
        public ShowState ShowState => transition.ShowState;

        public void Show(bool force, Action? shown) => transition.Open(force, forward, shown);

        public void Hide(bool force, Action? hidden) => transition.Close(force, forward, hidden);
    }
}
