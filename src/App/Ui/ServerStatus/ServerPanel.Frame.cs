using System.Numerics;
using App.Core;
using App.Core.Students;
using Engine.Ui;

namespace App.Ui.ServerStatus;

public partial class ServerPanel
{
    protected override void OnUpdate()
    {
        // The overlay is never kept open for a signed-out student.
        if (!GeneralData.LoggedIn)
        {
            UpdatingOff();
            return;
        }
        if (updating is not { ActiveSelf: true })
        {
            if (hide) UpdatingOff();
            return;
        }
        var delta = (float)Time.DeltaTime;
        MoveColours(delta);
        if (splash is not null) StepSplash(delta);
        else if (hide) UpdatingOff();
        ShowMessageWithDots(delta);
    }

    /// <summary>Each colour goes a share of the way to its target every frame.</summary>
    private void MoveColours(float delta)
    {
        if (background is not null) background.Color = Color.Lerp(background.Color, backgroundColor, brandingColorTime > 0 ? delta / brandingColorTime : 1);
        if (message is not null) message.Color = Color.Lerp(message.Color, messageTarget, delta);
        if (progress is null) return;
        if (progressBar is not null) progressBar.Color = Color.Lerp(progressBar.Color, progressBarTarget, delta);
        if (progressText is not null) progressText.Color = Color.Lerp(progressText.Color, progressTextTarget, delta);
    }

    /// <summary>Fades the branding in over the product's logo; a pending hide waits for the fade and, with a customer's logo, its minimum time up.</summary>
    private void StepSplash(float delta)
    {
        splashTimer = Math.Clamp(splashTimer + (splashTime > 0 ? delta / splashTime : 1), 0, 1);
        if (splashBrandingGroup is not null)
        {
            if (splashTimer >= 1 && startTime == 0) startTime = (float)Time.Time;
            splashBrandingGroup.Alpha = Math.Clamp(splashTimer, splashBrandingGroup.Alpha, 1);
            if (ondoCanvasGroup is not null) ondoCanvasGroup.Alpha = 1 - splashBrandingGroup.Alpha;
        }
        var scale = doScale ? splashInitialScale + (1 - splashInitialScale) * splashTimer : 1;
        splash!.Transform.LocalScale = new Vector3(scale, scale, scale);
        if (!hide || (splashTimer < 1 && !BackgroundOff())) return;
        var holdBranding = (StudentTags.OneShot && splashBrandingGroup is not null) || !string.IsNullOrEmpty(branding?.customer?.logo?.large);
        if (!holdBranding || Time.Time - startTime >= oneShotMinimumTime) UpdatingOff();
    }

    /// <summary>The top of the stack with dots that cycle ".", "..", none, half a second each.</summary>
    private void ShowMessageWithDots(float delta)
    {
        if (message is null) return;
        if (messages.Count == 0)
        {
            message.Text = "";
            return;
        }
        var top = messages[^1];
        if (top.Length == 0) return;
        dotTime += 2 * delta;
        message.Text = top + ((int)MathF.Ceiling(dotTime) % 3) switch { 1 => ".", 2 => "..", _ => "" };
    }
}
