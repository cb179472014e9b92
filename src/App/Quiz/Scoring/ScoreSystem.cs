using App.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Quiz.Scoring;

/// <summary>
/// The score: the tables' look-ups, the running total with its animated counter, the score
/// pop-up and the verbal ratings. The table look-ups and the total are class-wide; every display
/// operation uses the instance enabled last.
/// </summary>
public partial class ScoreSystem : Component
{
    /// <summary>The default table, filled from the built-in tables.</summary>
    public static ScoreData scoreValues { get; set; } = new();

    public static ScoreSystem? Of(EngineHost host) => HostInstances.Of(host).Find<ScoreSystem>();

    /// <summary>The texts that show the total.</summary>
    public List<TextGraphic?>? scoreTexts = [];

    /// <summary>Optional background of the score.</summary>
    public Image? image;

    public Color colorStar, colorPositive, colorNegative, colorEqual;
    public Color colorTextStar, colorTextPositive, colorTextNegative, colorTextEqual;

    protected override void OnEnable() => HostInstances.Of(Host).Set(this);

    protected override void OnFirstFrame() => UpdateScoreText(false);

    /// <summary>The counter's routines stop with the object, so none is running any more.</summary>
    protected override void OnDisable()
    {
        if (Of(Host) == this) runningCor = 0;
    }
}
