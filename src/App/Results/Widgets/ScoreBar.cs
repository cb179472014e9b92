using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace App.Results.Widgets;

/// <summary>
/// A horizontal bar of score bands (fail, bronze, silver, gold) with three markers: the previous
/// score, the student's and the next. Every value is a share of the full score scale; the bar zooms
/// to the range the markers span, and a negative marker value hides that marker.
/// </summary>
public class ScoreBar : Component
{
    /// <summary>The ends of the bar: their horizontal distance is its width.</summary>
    public SceneObject? wStart, wEnd;

    /// <summary>The band pieces, one unit wide, stretched to their bands, and the end piece.</summary>
    public SceneObject? red, bronze, silver, gold, end;

    public ScoreBarIcon? previous, me, next;

    /// <summary>The round's back bar and its filled part.</summary>
    public Image? roundBack, roundFront;

    public float scoreNormalizedPrevious = 0.1f, scoreNormalizedMe = 0.75f, scoreNormalizedNext = 0.95f;

    /// <summary>The starts of the bronze, silver and gold bands.</summary>
    public float scoreFail = 0.7f, scoreBronze = 0.8f, scoreSilver = 0.9f;

    /// <summary>The round's share of the scale, and the filled share of the round's bar.</summary>
    public float roundNormalized = 0.125f, roundScoreNormalized = 0.5f;

    /// <summary>The base width of the round's bar.</summary>
    public float width = 600;

    /// <summary>The zoom divisor of the visible range.</summary>
    public float rangeMax = 1.1f;

    public int recalcCount;
    public float low, high = 1, range, left, right, positionWidth;

    /// <summary>Asks for the bar to be laid out again; it is laid out every frame regardless.</summary>
    public void Recalculate() => recalcCount = 4;

    protected override void OnEnable() => Recalculate();

    public void GetPositionWidth()
    {
        left = wStart?.Transform.WorldPosition.X ?? 0;
        right = wEnd?.Transform.WorldPosition.X ?? 0;
        positionWidth = right - left;
    }

    public float RangeMax(float value, float @base) => ((value - @base) / range - 0.5f) / rangeMax;

    public static float Scale(float ratio, float scalar) => ratio * scalar + scalar * 0.5f;

    public float Rescale(float score, float scalar, float @base) => scalar * 0.5f + RangeMax(score, @base) * scalar;

    public float Rescale(float score, float scalar) => Rescale(score, scalar, low);

    protected override void OnLateUpdate()
    {
        GetPositionWidth();
        recalcCount--;
        (low, range, high) = (0, 0, 1);
        high = scoreNormalizedNext >= 0 ? scoreNormalizedNext : scoreNormalizedMe;
        low = scoreNormalizedPrevious >= 0 ? scoreNormalizedPrevious : scoreNormalizedMe;
        range = high - low;
        if (range == 0) (range, low) = (1, 0);
        if (roundBack is not null && roundFront is not null)
        {
            float back = width * roundNormalized / (range * rangeMax);
            roundBack.Object.Transform.SizeDelta = new Vector2(back, roundBack.Object.Transform.SizeDelta.Y);
            roundFront.Object.Transform.SizeDelta = new Vector2(back * roundScoreNormalized, roundBack.Object.Transform.SizeDelta.Y);
            MoveTo(roundBack.Object, scoreNormalizedMe);
        }
        // A marker with a negative value is hidden.
        foreach (var (icon, value) in Markers)
        {
            icon?.Object.SetActive(value >= 0);
            if (icon is null || value < 0) continue;
            var at = icon.Object.Transform.WorldPosition;
            icon.Draw(new Vector3(X(value), at.Y, at.Z));
        }
        LayBands();
    }

    private (ScoreBarIcon? Icon, float Value)[] Markers => [(previous, scoreNormalizedPrevious), (me, scoreNormalizedMe), (next, scoreNormalizedNext)];

    /// <summary>The horizontal world position of a value on the zoomed bar.</summary>
    public float X(float value) => left + Rescale(value, positionWidth);

    /// <summary>Each band starts at its value and reaches the next piece.</summary>
    private void LayBands()
    {
        (SceneObject? Piece, float From)[] pieces = [(red, 0), (bronze, scoreFail), (silver, scoreBronze), (gold, scoreSilver), (end, 1)];
        foreach (var (piece, from) in pieces) MoveTo(piece, from);
        for (int i = 0; i < pieces.Length - 1; i++)
        {
            if (pieces[i].Piece is not { } band || pieces[i + 1].Piece is not { } following) continue;
            float distance = Object.Transform.InverseTransformPoint(following.Transform.WorldPosition).X - Object.Transform.InverseTransformPoint(band.Transform.WorldPosition).X;
            var scale = band.Transform.LocalScale;
            band.Transform.LocalScale = new Vector3(distance, scale.Y, scale.Z);
        }
    }

    private void MoveTo(SceneObject? piece, float value)
    {
        if (piece is null) return;
        var at = piece.Transform.WorldPosition;
        piece.Transform.WorldPosition = new Vector3(X(value), at.Y, at.Z);
    }
}
