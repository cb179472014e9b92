using Engine.Scenes;

namespace Engine.Ui.Events;

// Interfaces a component implements to receive interface events. Every active, enabled component
// of the target object that implements one receives it.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Marks an object as a drag source before the drag starts (so the press is kept for it).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

public interface IDragHandler { void OnDrag(PointerEventData e); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

public interface IDropHandler { void OnDrop(PointerEventData e); }

public interface IScrollHandler { void OnScroll(PointerEventData e); }

public interface ISelectHandler { void OnSelect(SelectionEventData e); }

public interface IDeselectHandler { void OnDeselect(SelectionEventData e); }

public interface IMoveHandler { void OnMove(MoveEventData e); }

/// <summary>Tab or Shift+Tab on the selected object; a handler that uses the event moves the focus itself (a list that makes its items as they scroll in), otherwise the reading order does.</summary>
public interface ITabHandler { void OnTab(TabEventData e); }

/// <summary>Asked before an arrow-key move selects its object; a move it refuses leaves the focus where it was (focus groups).</summary>
public interface INavigationGuard { bool AllowsMoveFrom(SceneObject from, MoveDirection direction); }

/// <summary>Return or keypad Enter on the selected object, or a submit sent by code.</summary>
public interface ISubmitHandler { void OnSubmit(BaseEventData e); }

/// <summary>Escape while the object is the top modal layer: the layer closes itself (its safe choice).</summary>
public interface ICancelHandler { void OnCancel(BaseEventData e); }
