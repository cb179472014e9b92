using App.Core.Pictures;

namespace App.Core.Content.MinigameData;

/// <summary>
/// The chat scenario of a card topic: a linear conversation (a contact asks, the student replies,
/// wrong replies are explained) or a branching script (characters speak steps, each reply leads to
/// a named step). The conversation wins when it has parts.
/// </summary>
public partial class Minigame_Cards_Data
{
    /// <summary>The scenario's title; a card course's round intro shows it when the branching script is present.</summary>
    public string? title;

    public Conversation? conversation = new();
    public Branching? branching = new();

    /// <summary>One scenario when either form has something to play.</summary>
    public override int NumberOfQuestions() => conversation?.part is { Count: > 0 } || branching?.parts is { Count: > 0 } ? 1 : 0;

    public Conversation? GetQuestion() => conversation;

    /// <summary>Asks the download manager's picture table, once per name, for the icons and scenario pictures of every card topic.</summary>
    public override void PostProcess()
    {
        if (!AppHost.HasHost || SpriteNameMapping.OfDownloads(AppHost.Current) is not { } pictures) return;
        foreach (var cards in Game.data.quiz?.topic?.Select(t => t?.cards) ?? [])
        {
            if (cards is null) continue;
            foreach (var name in new[] { cards.conversation?.contactIcon, cards.conversation?.explainerIcon, cards.branching?.image })
                if (!string.IsNullOrEmpty(name)) pictures.Load(name);
        }
    }

    public class Conversation
    {
        public string? contactIcon;
        public string? explainerIcon;

        /// <summary>Shown over the chat and in "{0} is in your contacts".</summary>
        public string? contactName;

        public string? heading;
        public List<Part>? part = [];
    }

    /// <summary>
    /// One exchange: the contact's messages and one to four replies, the first of them the right one.
    /// A part whose first reply has no text is the closing part: its three explanations are the closing
    /// remarks for a result of 100 %, of 50 % to 99 % and below 50 %.
    /// </summary>
    public class Part
    {
        public List<Question>? questions;
        public List<Answer_Explain>? answers = [];

        public int ReplyCount => answers?.Count ?? 0;

        public bool IsClosing => answers is { Count: > 0 } && string.IsNullOrEmpty(answers[0]?.answer);
    }

    public class Question
    {
        /// <summary>The message; "&lt;image&gt;" followed by a picture name adds a picture card.</summary>
        public string? text;

        public string? image;
    }

    public class Branching
    {
        public string? contactIcon;
        public string? explainerIcon;
        public string? contactName;
        public string? heading;

        /// <summary>The scenario's picture, its main character, its part's name and a short description, for the progress list.</summary>
        public string? image;

        public string? mainCharacter;
        public string? partName;
        public string? blurb;
        public List<Part>? parts = [];

        /// <summary>One step: a character's line with a face, and the student's replies, the first of them the right one.</summary>
        public class Part
        {
            public string? character;
            public string? step;
            public string? dialogue;

            /// <summary>"Happy", "Sad", "Confused"; anything else is neutral.</summary>
            public string? expression;

            public List<Response>? responses = [];

            public int ReplyCount => responses?.Count ?? 0;

            /// <summary>The label of the first reply, which names the step's kind.</summary>
            public string FirstOutcome => responses is { Count: > 0 } ? responses[0]?.outcome ?? "" : "";
        }

        /// <summary>
        /// A reply: its text, its label ("Nearly" for a partly right one; on a step's first reply "Conc"
        /// for a conclusion, whose <see cref="to"/> names three steps, or a text beginning with "End"
        /// for the final step) and the step it leads to.
        /// </summary>
        public class Response
        {
            public string? response;
            public string? outcome;
            public string? to;
        }
    }
}
