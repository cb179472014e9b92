using System.Numerics;
using App.Core;
using App.Core.Translation;
using App.Results;
using Engine.Platform.Codecs;

namespace App.Hub.Carousel;

public partial class FlowPanel
{
    /// <summary>The title and message above the carousel for each state; the message may name the topic as "{0}".</summary>
    private static readonly (string Title, string Message)[] Messages =
    [
        ("New Course", "You have not started"),
        ("New Course", "You have not started"),
        ("Course passed", "You have passed"),
        ("Course failed", "You have failed"),
    ];

    /// <summary>Colours, then the best score, the performance, the labels and the days left.</summary>
    public void UpdateText()
    {
        SetColours();
        Transform.LocalScale = Vector3.One;
        if (topic is null) return;
        var best = GeneralData.savedData.ScoreEntry_Get(topic.topicID);
        int total = best.GetTotalScore(), max = best.GetMaxScore();
        score?.Text = leaderboardItem.GetStringFromScore(total, 0);
        double share = max > 0 ? Math.Clamp((double)total / max, 0, 1) : 0;
        performance?.Text = share.ToString("P2", TextCultures.Device).Replace("%", "").Trim();
        buttonText?.Text = Label(buttonTexts);
        status?.Text = Label(statusTexts);
        // The status sits on a badge of its own; an empty status shows no badge.
        if (status?.Object.Parent is { } badge && badge != Object) badge.SetActive(status.Text.Length > 0);
        ShowDaysRemaining();
    }

    private string Label(string[] labels) => (int)type < labels.Length && labels[(int)type] is { Length: > 0 } key ? translate.ConvertString(key) : "";

    /// <summary>Images and texts in the state's colour, titles in its title colour, and the pulses around theirs.</summary>
    public void SetColours()
    {
        var colour = At(colours, type);
        foreach (var image in imageColors) image.Color = colour;
        foreach (var text in textColours) text.Color = colour;
        foreach (var text in textTitleColours) text.Color = At(titleColours, type);
        foreach (var pulse in pingPongColors) pulse.ForceColor(colour);
        buttonColor?.ForceColor(At(buttoncolours, type));
    }

    /// <summary>This panel describes itself in the title and message above the carousel.</summary>
    public void SetMessage()
    {
        if (carousel is null) return;
        if ((int)type is < 0 or >= 4)
        {
            carousel.SetTop(null, TitleColour(type), null);
            return;
        }
        var (title, message) = Messages[(int)type];
        carousel.SetTop(translate.ConvertString(title), TitleColour(type), string.Format(translate.ConvertString(message), topic?.heading ?? ""));
    }

    /// <summary>The whole days to the course's target date, or overdue ones; without a target date, no line at all.</summary>
    private void ShowDaysRemaining()
    {
        if (daysRemaining is null) return;
        var target = GeneralData.serverRegistrationData.completionDate;
        daysRemaining.Object.SetActive(target != default);
        if (target == default) return;
        int days = (int)(target - GeneralData.DateTimeNow).TotalDays;
        daysRemaining.Text = days < 0
            ? string.Format(translate.ConvertString("Days Overdue {0}"), -days)
            : string.Format(translate.ConvertString("days remaining"), days);
    }
}
