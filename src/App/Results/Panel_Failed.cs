using App.Ui;

namespace App.Results;

/// <summary>The screen shown when a course or its minigame ends, passed or failed.</summary>
public class Panel_Failed : PlaceholderPanel;
