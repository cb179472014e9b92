using App.Core.Apps;
using Engine.Ui;

namespace App.Core.Wexa;

/// <summary>One course of the build: its app kind, names, version and the content texts it ships with.</summary>
public class CourseData
{
    public APPTYPE appType = APPTYPE.OTHER;
    public string? courseName;
    public CourseStyle? style;

    /// <summary>The course's own timer icon and round background, when it has them.</summary>
    public Engine.Ui.Sprite? timerIcon;
    public Engine.Ui.Sprite? backgroundImage;
    /// <summary>The header bar's colour when the content names none; transparent black keeps the screens' own.</summary>
    public Color headerColor = Color.Clear;

    /// <summary>Quiz and minigame content texts for a start without the server.</summary>
    public string? json;
    public string? minigameJson;

    public string? surveyJson;
    /// <summary>The video panel's look when the content names none.</summary>
    public Color videoTitleColor = Color.White;
    public Color videoPanelColor = Color.Black;
    public Color videoSubtitleUnderlay = Color.Clear;
    public float videoAspectMin = 0.75f;
    public float videoAspectMax = 1.5f;

    /// <summary>The key of the course everywhere.</summary>
    public string CourseMnemonic = "";

    public string? minigameName = "Minigame";

    /// <summary>A change wipes all stored preferences at start.</summary>
    public int internalVersionNumber = 9;

    /// <summary>When not -1, replaces the content's score version.</summary>
    public int scoreVersion = -1;

    public string? iStoreURL;
    public List<string>? translations;
}
