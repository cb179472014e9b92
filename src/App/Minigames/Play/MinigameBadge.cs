using System.Collections;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Minigames.Play;

/// <summary>
/// The badge a decision shows: its text, then a short fade when told to go (or by itself after
/// <see cref="lifetime"/> seconds), after which it switches itself off.
/// </summary>
public class MinigameBadge : Component
{
    private const float FadeSeconds = 0.3f;

    public TextGraphic? text;
    public CanvasGroup? group;

    /// <summary>Seconds before it goes by itself; 0 keeps it until <see cref="Disappear"/>.</summary>
    public float lifetime;

    private float age;
    private bool leaving;

    public void SetText(string? value) => text?.Text = value ?? "";

    /// <summary>A routine for the game: waits until the badge has gone or switched itself off, removes it, then goes on with <paramref name="then"/>.</summary>
    public IEnumerator Gone(Action then)
    {
        while (!IsDestroyed && Object.ActiveSelf) yield return null;
        if (!IsDestroyed) Object.Destroy();
        then();
    }

    /// <summary>
    /// A right decision's badge: placed from its template under <paramref name="parent"/> with the "correct"
    /// text, and once it has gone <paramref name="then"/> runs on <paramref name="game"/>; with no template, at once.
    /// </summary>
    public static MinigameBadge? ShowCorrect(Component game, SceneObject? template, SceneObject? parent, Action then)
    {
        if (template is null)
        {
            then();
            return null;
        }
        var badge = MinigameSceneParts.Place(template, parent, App.Core.Translation.translate.ConvertString("Minigame correct"));
        game.StartRoutine(badge.Gone(then));
        return badge;
    }

    /// <summary>Fades out and switches off.</summary>
    public void Disappear() => leaving = true;

    protected override void OnEnable()
    {
        (age, leaving) = (0, false);
        group?.Alpha = 1;
    }

    protected override void OnUpdate()
    {
        age += (float)Time.DeltaTime;
        if (lifetime > 0 && age >= lifetime) leaving = true;
        if (!leaving) return;
        float alpha = (group?.Alpha ?? 0) - (float)Time.DeltaTime / FadeSeconds;
        group?.Alpha = Math.Max(0, alpha);
        if (alpha <= 0) Object.SetActive(false);
    }
}
