using App.Core.Utilities;
using Engine.Input;
using Engine.Ui.Events;

namespace App.Minigames.CustomerCheck;

public partial class Minigame_AML
{
    private bool bAddedGesture;

    /// <summary>Starts listening for swipes: a mouse drag across the screen, or an arrow key.</summary>
    public void AddGestures()
    {
        if (bAddedGesture || EventSystem.Find(Host) is not { } events) return;
        events.Swipes.ArrowKeysSwipe = true;
        events.Swipes.Swiped += OnSwipe;
        bAddedGesture = true;
    }

    private void RemoveGestures()
    {
        if (!bAddedGesture || EventSystem.Find(Host) is not { } events) return;
        events.Swipes.Swiped -= OnSwipe;
        events.Swipes.ArrowKeysSwipe = false;
        bAddedGesture = false;
    }

    /// <summary>Left rejects, right accepts, up refers; down, an exact diagonal, and any swipe while input is blocked do nothing.</summary>
    public void OnSwipe(Swipe swipe)
    {
        if (InputBlocked || TutorialShowing || WrongOrDontKnow_Popup?.Object.ActiveSelf == true) return;
        switch (swipe.Direction)
        {
            case SwipeDirection.Left:
                Debug.Log("You swiped left!");
                OnClickReject();
                break;
            case SwipeDirection.Right:
                Debug.Log("You swiped right!");
                OnClickAccept();
                break;
            case SwipeDirection.Up:
                Debug.Log("You swiped up!");
                OnClickRefer();
                break;
            case SwipeDirection.Down:
                Debug.Log("You swiped down!");
                break;
        }
    }
}
