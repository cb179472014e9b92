using Engine.Ui;

namespace App.Results;

public partial class leaderboardItem
{
    /// <summary>A ninja row's place and mark take turns over six seconds: the mark fades in as the place fades out, and back.</summary>
    protected override void OnUpdate()
    {
        if (!Ninja || UI_Position is null || UI_Ninja is null) return;
        UI_Ninja.Object.SetActive(true);
        var t = (float)(Time.Time % 6);
        if (t < 1) (UI_Position.Color, UI_Ninja.Color) = (White(t), White(1 - t));
        else if (t < 3) (UI_Position.Color, UI_Ninja.Color) = (White(1), White(0));
        else if (t < 4) (UI_Ninja.Color, UI_Position.Color) = (White(t - 3), White(1 - (t - 3)));
    }

    private static Color White(float opacity) => Color.White with { A = opacity };
}
