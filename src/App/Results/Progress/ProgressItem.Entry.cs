/*
 * Fills one row of the progress list with a topic's title, stars, score, time and state.
 * SetEntryProgress runs the whole path: it finds the row's parts, lets DressForTopic set up what
 * depends on the topic's kind, settles on one of four cases (ninja marker, passed, locked, open
 * but not passed) and then paints. Later steps override earlier ones, so their order matters: Lock
 * takes back part of the dressing, and PaintState replaces colours that Paint has just set.
 */
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Cursor;
using App.Results.Widgets;
using App.Ui.Pulses;
using App.Ui.Sounds;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Results.Progress;

public partial class ProgressItem
{
    /// <summary>The row's state, which picks its look.</summary>
    public enum RowState
    {
        /// <summary>
        /// PaintState uses these values as indexes into colors, so their order must match that
        /// list.
        /// </summary>
        Passed,
        Open,
        Locked,
    }

    /// <summary>Fills the row for one topic; <paramref name="started"/> means the row is open to play.</summary>
    public void SetEntryProgress(uint topicID, string entryTitle, int numStars, int score, float time, bool passed, bool started, bool passFailScreen)
    {
        this.topicID = topicID;
        // Stars that were assigned beforehand are kept; otherwise the search result is stored and
        // reused on the next call.
        progressStars ??= [.. Object.GetComponentsInChildren<ProgressStar>(includeInactive: true)];
        buttonColor = Object.GetComponentInChildren<ColourPingPongImage>(includeInactive: true);
        if (borderImage is null && !ignoreBorder) borderImage = Object.GetComponentInChildren<Image>(includeInactive: true);
        UI_Text?.Text = entryTitle;
        // Element 0 is skipped because Symbol drives it; with numStars 2, elements 1 and 2 light
        // and 3 goes dark.
        for (int k = 1; k <= 3 && k < progressStars.Length; k++) progressStars[k].SetStarOn(k <= numStars);
        // The debug setting sends a topic that was never started down the same branch as an open,
        // unpassed one.
        bool unlocked = started || GeneralData.debugInfo.unlockAllLevels;
        var colour = inComplete;
        // Must come before the cases below: it switches a card row's play button on and its locked
        // image off, and Lock has to be able to reverse both.
        DressForTopic(unlocked);
        var state = unlocked ? RowState.Open : RowState.Locked;
        if (GeneralData.IsNinjaMode && score == GeneralData.minigameUnlocked)
        {
            // Here the score is only a marker, so 0 is shown in its place. Since state is already
            // chosen, setting unlocked enables the button and the figures without changing the
            // look PaintState picks.
            Symbol(-1);
            score = 0;
            unlocked = true;
        }
        else if (passed)
        {
            state = RowState.Passed;
            colour = passFailScreen ? passFail.passColour : this.passed;
            passfailText?.Text = translate.ConvertString("Passed");
            Symbol(0);
            ShowPlayButton(buttonReplay, "Replay");
        }
        else if (!unlocked) Lock();
        else
        {
            colour = passFailScreen ? passFail.failColour : failed;
            passfailText?.Text = translate.ConvertString("Failed");
            Symbol(1);
            FirstButton(true);
            ShowPlayButton(buttonStart, "Start");
        }
        // Comes after the cases because DressForTopic and ShowPlayButton may have just switched
        // the play button on.
        if (passFailScreen)
        {
            blurb?.SetActive(false);
            buttonPlay?.Object.SetActive(false);
        }
        Paint(colour);
        UI_Score?.Text = leaderboardItem.GetStringFromScore(score, 0);
        UI_Time?.Text = GeneralData.FormatSeconds(time);
        UI_Score?.Enabled = unlocked;
        UI_Time?.Enabled = unlocked;
        FirstButton(unlocked);
        PaintState(state);
    }

    private void Symbol(int index)
    {
        if (progressStars is { Length: > 0 }) progressStars[0].SetOnMultiWay(index);
    }

    private void FirstButton(bool enabled)
    {
        if (Object.GetComponentInChildren<Button>(includeInactive: true) is { } first) first.Interactable = enabled;
    }

    private void ShowPlayButton(Color colour, string label)
    {
        if (buttonPlay is not null)
        {
            if (buttonPlay.Object.GetComponent<Image>() is { } picture) picture.Color = colour;
            buttonPlay.Object.SetActive(true);
        }
        buttonText?.Text = translate.ConvertString(label);
    }

    /// <summary>A topic not reached yet: the button off, and where the row has a locked look, that look with its unlock hint.</summary>
    private void Lock()
    {
        Symbol(2);
        passfailText?.Text = translate.ConvertString("Not Started");
        FirstButton(false);
        buttonPlay?.Object.SetActive(false);
        // A row without a locked image stops here and keeps its stars visible.
        if (lockedImage is null) return;
        lockedImage.Enabled = true;
        image?.Enabled = false;
        characterText?.Enabled = false;
        if (lockedText is not null)
        {
            lockedText.Enabled = true;
            // Parts of a card course are numbered from topic 12 on.
            lockedText.Text = string.Format(translate.ConvertString("Complete Part {0} to unlock"), (long)topicID - 11);
        }
        partText?.Enabled = false;
        UI_Score?.Enabled = false;
        // Nothing in this class switches these stars back on, so a locked row can't simply be
        // refilled as an open one; ProgressItemList clones fresh rows instead.
        for (int k = 1; progressStars is not null && k < progressStars.Length; k++) progressStars[k].Object.SetActive(false);
    }

    /// <summary>
    /// A word-fill topic is never shown locked. A branching card topic is dressed as its card: its title as a
    /// byline, its main character, its part's name and, while it is open, its blurb, with its play button.
    /// </summary>
    private void DressForTopic(bool unlocked)
    {
        var topic = QuizQuestionsData.GetTopicFromTopicID(topicID);
        if (topic is { topicType: (int)QD_Topic.TopicType.wordfill })
        {
            lockedImage?.Enabled = false;
            lockedText?.Enabled = false;
            return;
        }
        // A null or an empty parts list at any level fails the pattern, and the row stays plain.
        if (topic is not { topicType: (int)QD_Topic.TopicType.cards, cards: { branching: { parts.Count: > 0 } branching } cards }) return;
        cardLine?.SetActive(true);
        characterText?.Text = branching.mainCharacter ?? "";
        bylineText?.Text = cards.title + ":";
        partText?.Text = branching.partName ?? "";
        buttonPlay?.Object.SetActive(true);
        lockedImage?.Enabled = false;
        lockedText?.Enabled = false;
        image?.Enabled = true;
        if (blurb is null) return;
        blurbText?.Text = (branching.blurb ?? "").Replace("<cr>", "\n", StringComparison.Ordinal);
        blurb.SetActive(unlocked);
    }

    private void Paint(Color colour)
    {
        // The highlight and the row each apply the v of their own StandardBackground, so one
        // colour can come out differently on the two.
        if (buttonColor is not null)
            buttonColor.ForceColor(buttonColor.Object.GetComponent<StandardBackground>() is { } highlight ? StandardButton.ColorModV(colour, highlight.v) : colour);
        var rowColour = Object.GetComponent<StandardBackground>() is { } background ? StandardButton.ColorModV(colour, background.v) : colour;
        borderImage?.Color = rowColour;
        if (Object.GetComponent<StandardBackground>() is null || progressStars is null) return;
        for (int k = 1; k <= 3 && k < progressStars.Length; k++) progressStars[k].SetColor(rowColour);
    }

    /// <summary>The state's own look, when the row has one for it: its status text and colours replace the row colour.</summary>
    private void PaintState(RowState state)
    {
        // With only two looks in colors, a locked row (2) keeps the colours from Paint.
        if (status is null || (int)state >= colors.Count) return;
        var look = colors[(int)state];
        status.Text = translate.ConvertCourseString(look.name) ?? look.name;
        status.Color = look.status;
        borderImage?.Color = look.border;
        buttonColor?.ForceColor(look.centre);
    }
}
