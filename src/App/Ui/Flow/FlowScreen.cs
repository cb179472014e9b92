using System.Collections;
using Engine.Scenes;

namespace App.Ui.Flow;

/// <summary>
/// A screen as one hand-over moves it, in the hand-over's leave style: shown as the style brings a
/// successor up, hidden as the style closes and waits. A forced hide cuts a running wait short and
/// reports at once; a screen switched off by something else meanwhile counts as hidden.
/// </summary>
internal sealed class FlowScreen(SceneObject screen, LeaveStyle style, ScreenFlow flow) : IShowHide
{
    private IEnumerator? wait;
    private Action? whenHidden;

    public SceneObject Screen => screen;

    public ShowState ShowState => !screen.ActiveInHierarchy ? ShowState.Closed : wait is not null ? ShowState.Closing : ShowState.Open;

    public void Show(bool force, Action? shown)
    {
        style.Show(screen);
        shown?.Invoke();
    }

    public void Hide(bool force, Action? hidden)
    {
        whenHidden += hidden;
        if (force)
        {
            EndWait();
            return;
        }
        if (wait is not null) return;
        style.Close(screen);
        wait = style.Wait(screen, flow.Time);
        flow.StartRoutine(Waiting());
    }

    private IEnumerator Waiting()
    {
        while (wait is not null && screen.ActiveInHierarchy && wait.MoveNext()) yield return wait.Current;
        EndWait();
    }

    private void EndWait()
    {
        (wait as IDisposable)?.Dispose();
        wait = null;
        OneShot.Run(ref whenHidden);
    }
}
