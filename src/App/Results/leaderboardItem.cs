using App.Core;
using App.Core.Translation;
using App.Nudges;
using App.Ui.Sounds;
using Engine.Platform.Codecs;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Results;

/// <summary>One row of a leaderboard: place, avatar, name, score, time and stars, the student's own in its colours.</summary>
public partial class leaderboardItem : Component
{
    public TextGraphic? UI_Name, UI_Score, UI_Time, UI_Position, UI_Stars;
    public Image? UI_Avatar, UI_Ninja, UI_Background;

    /// <summary>Brightness factors of the background of ordinary and ninja rows.</summary>
    public float normalColorV = 1, ninjaColorV = 0.8f;

    public Color textNormal = Color.White, textUser = Color.White;

    /// <summary>The place shown.</summary>
    public int position;

    /// <summary>The row is a ninja result, whose place flashes with the ninja mark.</summary>
    public bool Ninja;

    /// <summary>The rows' background for ordinary rows when no stripes are set.</summary>
    public Color background = Color.White;

    public bool alternateColours;
    public Color oddPosText = Color.White, oddPosUser = Color.White, oddPosBackground = Color.White;
    public Color evenPosText = Color.White, evenPosTextUser = Color.White, evenPosBackground = Color.White;

    /// <summary>The score zero-padded to six digits in nudge apps, five otherwise; the time is not shown.</summary>
    public static string GetStringFromScore(int score, int nTime) => score.ToString(GeneralData.IsNudge ? "000000" : "00000", TextCultures.English);

    /// <summary>Days played in nudge apps ("Days: 2"), else the time as minutes, seconds and hundredths.</summary>
    public static string GetStringFromTime(float nTime) => GeneralData.IsNudge
        ? translate.ConvertString("Days") + ": " + ((int)nTime).ToString(TextCultures.English)
        : GeneralData.FormatSeconds((float)Math.Round(nTime, 3, MidpointRounding.AwayFromZero));

    /// <summary>Fills the row; absent parts are skipped.</summary>
    public void SetText(string? name, Sprite? avatarSprite, int position, int score, int stars, float nTime, bool ninja)
    {
        this.position = position;
        Ninja = ninja;
        SetLabel(UI_Name, name ?? "", null);
        Colours(ninja);
        SetLabel(UI_Score, ScoreText(score), GeneralData.IsFlow ? null : textNormal);
        SetLabel(UI_Time, GetStringFromTime(nTime), textNormal);
        SetLabel(UI_Position, position.ToString(TextCultures.English), textNormal);
        if (UI_Avatar is not null) UI_Avatar.Sprite = avatarSprite;
        SetLabel(UI_Stars, stars.ToString(TextCultures.English), textNormal);
        UI_Ninja?.Object.SetActive(ninja);
    }

    /// <summary>The student's own row: its name, score, time and place in the student's colour.</summary>
    public void ColorText()
    {
        foreach (var text in new[] { UI_Name, UI_Score, UI_Time, UI_Position })
            if (text is not null) text.Color = textUser;
    }

    private void Colours(bool ninja)
    {
        if (!alternateColours)
        {
            if (UI_Background is not null) UI_Background.Color = StandardButton.ColorModV(background, ninja ? ninjaColorV : normalColorV);
            return;
        }
        var odd = position % 2 == 1;
        (textNormal, textUser) = odd ? (oddPosText, oddPosUser) : (evenPosText, evenPosTextUser);
        if (UI_Background is not null) UI_Background.Color = odd ? oddPosBackground : evenPosBackground;
        ColorText();
    }

    /// <summary>
    /// Nudge tables of totals, streaks and weeks show the plain score, those of lifetime and month a share
    /// kept in ten-thousandths; a flow app shows its plain total; the course apps pad it.
    /// </summary>
    public static string ScoreText(int score)
    {
        if (GeneralData.IsNudge)
            return (NudgeData.TableType)NudgeData.Table is NudgeData.TableType.lifetime or NudgeData.TableType.month
                ? (score / 10000.0).ToString("P", TextCultures.Device)
                : score.ToString(TextCultures.English);
        return GeneralData.IsFlow ? score.ToString(TextCultures.English) : GetStringFromScore(score, 0);
    }

    private static void SetLabel(TextGraphic? label, string text, Color? color)
    {
        if (label is null) return;
        label.Text = text;
        if (color is { } c) label.Color = c;
    }
}
