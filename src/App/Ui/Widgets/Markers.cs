using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>Marks the information panel of a list screen.</summary>
public class DummyInfoPanel : Component;

/// <summary>Marks an item of a list screen.</summary>
public class DummyListItem : Component;
