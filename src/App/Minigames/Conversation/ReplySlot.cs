using App.Core.Content.MinigameData;
using App.Ui.Motion;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Minigames.Conversation;

/// <summary>One reply slot at the counter: a button that opens with a reply's text and pulses while it waits to be chosen.</summary>
public class ReplySlot : Component
{
    /// <summary>How far a waiting reply pulses towards black.</summary>
    public const float WaitingPulse = 0.15f;

    public EMOpenCloseMotion? motion;
    public Button? button;
    public TextGraphic? text;
    public ColourPingPongImage? pulse;

    public bool Offered => button is { Interactable: true } && Object.ActiveInHierarchy;

    /// <summary>Opens with the reply, ready to be chosen.</summary>
    public void Offer(string? reply)
    {
        Object.SetActive(true);
        text?.Text = reply ?? "";
        pulse?.ChangeReduce(WaitingPulse);
        button?.Interactable = true;
        motion?.Open(false);
    }

    /// <summary>Stops pulsing, locks and closes.</summary>
    public void Withdraw()
    {
        pulse?.ChangeReduce(0);
        button?.Interactable = false;
        motion?.Close(false);
    }

    /// <summary>The slot's text fits itself again, for a new set of replies.</summary>
    public void LetFit() => (text as PlainText)?.BestFit = true;

    /// <summary>Every slot's text takes the smallest size any of them fitted to, so the replies read alike.</summary>
    public static void Equalise(IReadOnlyList<ReplySlot> slots)
    {
        var texts = slots.Select(s => s.text).OfType<PlainText>().Where(t => t.Object.ActiveInHierarchy).ToList();
        if (texts.Count == 0) return;
        int smallest = (int)texts.Min(t => t.FittedSize);
        foreach (var t in texts) (t.BestFit, t.FontSize) = (false, smallest);
    }

    /// <summary>
    /// The exchange's replies in the slots the order names (entry 0 the right reply's, entry k + 1 wrong
    /// reply k's); the keyboard goes to the first slot on offer.
    /// </summary>
    public static void OfferAll(IReadOnlyList<ReplySlot> slots, int[] order, MinigameQuestionDAPRConversation exchange)
    {
        var replies = new List<string?> { exchange.correct?.answer };
        replies.AddRange((exchange.wrong ?? []).Select(w => w.answer));
        for (int k = 0; k < replies.Count && k < order.Length; k++)
            if (order[k] >= 0 && order[k] < slots.Count) slots[order[k]].Offer(replies[k]);
        if (slots.FirstOrDefault(s => s.Offered) is { } first) EventSystem.Find(first.Host)?.OfferFocus(first.button!.Object);
    }
}
