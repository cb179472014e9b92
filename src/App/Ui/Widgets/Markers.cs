using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>Marks the information panel of a list screen.</summary>
public class DummyInfoPanel : Component;

/// <summary>Marks an item of a list screen.</summary>
public class DummyListItem : Component;

/// <summary>Marks a screen's border.</summary>
public class Border : Component;

/// <summary>A note left on an object of a screen.</summary>
public class comment : Component;

/// <summary>Marks a screen laid out for both orientations.</summary>
public class LandscapePortrait : Component;

/// <summary>Marks an element whose size a panel follows.</summary>
public class PanelSizer : Component;

/// <summary>Marks an object shown only in some builds; every build here shows it.</summary>
public class EnableByBuild : Component;

/// <summary>Marks an object shown only for some clients; every client here sees it.</summary>
public class EnableByClient : Component;

/// <summary>Marks an object whose enabling was being checked.</summary>
public class EnableDisableCheck : Component;
