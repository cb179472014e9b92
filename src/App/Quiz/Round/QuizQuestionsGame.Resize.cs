using System.Collections;
using Engine.Scenes;
using Engine.Ui.Layout;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame : IRectChangeHandler
{
    private bool relayoutQueued;

    // The window changed size. While the answer sheet shows, the card's layout is off and holds the old
    // width, so the card is laid out again for the new size once this frame's layout is done.
    void IRectChangeHandler.OnRectChanged()
    {
        if (relayoutQueued || !IsActiveAndEnabled || overLayout is not { Enabled: false }) return;
        relayoutQueued = true;
        StartRoutine(LayOutUnderSheet());
    }

    void IRectChangeHandler.OnChildrenChanged() { }

    private IEnumerator LayOutUnderSheet()
    {
        yield return Wait.EndOfFrame;
        relayoutQueued = false;
        if (overLayout is not { Enabled: false } layout || questionAndAnswer is null) yield break;
        layout.Enabled = true;
        LayoutRebuilder.ForceRebuildNow(layout.Transform);
        layout.Enabled = false;
        if (wrongOrDontKnowDialog is not { Object.ActiveSelf: true } dialog) yield break;
        RaiseSheet(dialog.Transform, 0);
    }
}
