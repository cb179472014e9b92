using App.Core.Utilities;
using App.Ui.Widgets;
using Engine.Scenes;
using Engine.Ui;

namespace App.Results.Widgets;

/// <summary>One star with an "on", an "off" and a third image, and the effect shown while it is on.</summary>
public class ProgressStar : Component
{
    /// <summary>Look for an effect below the star.</summary>
    public bool hasStars = true;

    /// <summary>0 on, 1 off, 2 a third state; all images below the star when not set.</summary>
    public Image[]? starOnOff;

    public SceneObject? particleEffect;

    protected override void OnCreate() => TryInit();

    public void TryInit()
    {
        if (starOnOff is null)
        {
            starOnOff = [.. Object.GetComponentsInChildren<Image>(includeInactive: true)];
            for (int i = 0; i < starOnOff.Length && i < 3; i++) starOnOff[i].Enabled = i == 0;
        }
        if (particleEffect is not null || !hasStars) return;
        var effect = (Component?)Object.GetComponentInChildren<UIParticleScaler>(includeInactive: true) ?? Object.GetComponentInChildren<ParticleScaler>(includeInactive: true);
        if (effect is null)
        {
            Debug.Log("Missing particle effect on the stars - could not find UIParticleScaler or ParticleScaler", this);
            return;
        }
        particleEffect = effect.Object;
        particleEffect.SetActive(false);
    }

    public void SetStarOn(bool bOn)
    {
        TryInit();
        if (starOnOff!.Length > 0) starOnOff[0].Enabled = bOn;
        if (starOnOff.Length > 1) starOnOff[1].Enabled = !bOn;
        particleEffect?.SetActive(bOn);
    }

    /// <summary>Only image <paramref name="nIndex"/> shows; -1 shows none.</summary>
    public void SetOnMultiWay(int nIndex)
    {
        TryInit();
        for (int i = 0; i < starOnOff!.Length; i++) starOnOff[i].Enabled = i == nIndex;
    }

    /// <summary>Colours the "off" image.</summary>
    public void SetColor(Color colour)
    {
        TryInit();
        if (starOnOff!.Length > 1) starOnOff[1].Color = colour;
    }
}
