using App.Core;
using Engine.Scenes;
using Engine.Ui.Events;

namespace App.Ui.Dialogs;

/// <summary>Whether something of the app covers a screen: a modal dialog or the menu over it, or the set-up notice.</summary>
public static class CoveringDialogs
{
    /// <summary>True while a modal layer outside the screen, the set-up notice or the sign-in is shown over it: timed play waits meanwhile.</summary>
    public static bool Cover(SceneObject screen)
    {
        if (EventSystem.Find(screen.Host)?.TopModal is { } top && !top.IsSelfOrDescendantOf(screen)) return true;
        return GeneralData.Of(AppHost.Current) is { } state
            && (state.internalErrorPanel is { Object.ActiveInHierarchy: true } || state.signInPanel is { ActiveInHierarchy: true } && !screen.IsSelfOrDescendantOf(state.signInPanel));
    }

    /// <summary>True while a modal layer, or the set-up notice, is shown and the element is not part of it.</summary>
    public static bool Over(SceneObject element)
    {
        if (EventSystem.Find(element.Host)?.TopModal is { } top) return !element.IsSelfOrDescendantOf(top);
        return GeneralData.Of(AppHost.Current)?.internalErrorPanel is { Object.ActiveInHierarchy: true } notice && !element.IsSelfOrDescendantOf(notice.Object);
    }

}
