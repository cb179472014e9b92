/*
 * Puts the chat's messages on screen as cards cloned from templates. SetPart is the entry: it
 * restarts the timer by which OnUpdate delays the replies, then posts the exchange or step at
 * partIndex and leaves it in part or branchingPart for the reply code to read. Cards here are made
 * by Post, which appends the clone to the scroll content and to cards; PostReply and
 * PostExplanation add text and an avatar. A missing template or scroll view gives null, which the
 * callers here take as no card to fill.
 */
using System.Numerics;
using App.Quiz.CardTopic;
using App.Results.Avatars;

namespace App.Minigames.CardTopic;

public partial class Minigame_Cards
{
    /// <summary>Posts the current exchange's messages, or the current step's line with its speaker's face.</summary>
    public void SetPart()
    {
        timer = 0;
        if (Branching) PostStep();
        else PostExchange();
    }

    private void PostExchange()
    {
        // An index past either end posts nothing and leaves part as it was, so the reply code
        // would still see the previous exchange.
        if (partIndex < 0 || partIndex >= Exchanges.Count) return;
        part = Exchanges[partIndex];
        foreach (var question in part.questions ?? [])
        {
            if (question?.text is not { Length: > 0 } whole) continue;
            var (text, picture) = ChatRules.SplitPicture(whole);
            MinigameCard? last = null;
            if (text.Trim().Length > 0 && Post(questionTextCards) is { } message)
            {
                message.SetText(text);
                message.SetAvatar(AvatarNameMapping.Instance.FindSpriteFromName(contactAvatar));
                last = message;
            }
            // The fixed card gets the whole message, picture part included, since only the chat
            // cards are split in two.
            ShowStatic(questionTextStatic, whole);
            if (picture is not null && Post(questionImageCards) is { } image)
            {
                image.SetImage(spriteNameMapping?.FindSpriteFromName(picture));
                last = image;
            }
            // Scrolls once per message, to the lower card: the picture when both were posted.
            if (last is not null) ScrollTo(last);
        }
    }

    private void PostStep()
    {
        if (partIndex < 0 || partIndex >= Steps.Count) return;
        var step = branchingPart = Steps[partIndex];
        HideCharacters();
        // The step's first outcome label picks the framing. With no match no character is set, and
        // the fixed card of the last framing stays in use.
        if (avatarCameras.FirstOrDefault(f => f.outcomes.Contains(step.FirstOutcome)) is { } framing)
        {
            characters.FirstOrDefault(c => c.Object.Name == step.character)?.Set(step.expression ?? "");
            framing.questionTextStatic?.Object.SetActive(true);
            questionTextStatic = framing.questionTextStatic;
            if (cameraRenderTextureObject is not null)
                cameraRenderTextureObject.Transform.Pivot = framing.alignment switch
                {
                    RTAlignment.left => new Vector2(0, 0.5f),
                    RTAlignment.right => new Vector2(1, 0.5f),
                    _ => new Vector2(0.5f, 0.5f),
                };
        }
        var line = ChatRules.Markup(step.dialogue);
        ShowStatic(questionTextStatic, line);
        if (Post(questionTextCards) is not { } card) return;
        card.SetText(line);
        ScrollTo(card);
    }

    private static void ShowStatic(MinigameCard? card, string text)
    {
        if (card is null) return;
        card.SetText(text);
        card.Object.SetActive(true);
    }

    /// <summary>A copy of the template of the variant in play, at the end of the chat, shown unless told otherwise.</summary>
    private MinigameCard? Post(MinigameCard?[] templates, bool shown = true)
    {
        // The variant is capped at the last entry, so a list of one template serves both kinds of
        // script: variant 1 gives min(1, 0) = 0.
        if (templates.Length == 0 || templates[Math.Min(templateVariant, templates.Length - 1)] is not { } template || scrollView?.Content is not { } content) return null;
        var card = template.Object.Clone(content.Object).GetComponent<MinigameCard>()!;
        card.Object.SetActive(shown);
        cards.Add(card);
        return card;
    }

    /// <summary>A card of the student's, showing their avatar.</summary>
    private MinigameCard? PostReply(MinigameCard?[] templates, string text)
    {
        if (Post(templates) is not { } card) return null;
        if (card.text is not null) card.text.Text = text;
        card.SetAvatar(Core.GeneralData.AvatarSprite_global);
        return card;
    }

    /// <summary>A card of the explainer's, showing their avatar where the card has one.</summary>
    private MinigameCard? PostExplanation(MinigameCard?[] templates, string text)
    {
        if (Post(templates) is not { } card) return null;
        if (card.text is not null) card.text.Text = text;
        if (card.avatar is not null) card.SetAvatar(AvatarNameMapping.Instance.FindSpriteFromName(explainerAvatar));
        return card;
    }
}
