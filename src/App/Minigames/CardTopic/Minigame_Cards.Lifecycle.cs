using App.Core;
using App.Core.Content.MinigameData;
using App.Core.Utilities;
using App.Quiz.CardTopic;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Results.Avatars;

namespace App.Minigames.CardTopic;

public partial class Minigame_Cards
{
    /// <summary>The card templates stay hidden; the play makes copies of them.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        HostInstances.Of(Host).Set(this);
        foreach (var template in Templates) template.Object.SetActive(false);
    }

    private IEnumerable<MinigameCard> Templates =>
        new[] { questionTextCards, questionImageCards, rightCards, wrongCards, partialCards, explainCards, partialExplainCards, moreCards }
            .SelectMany(list => list).OfType<MinigameCard>().Distinct();

    /// <summary>Each showing starts a fresh play; the first one waits for the screen's first frame.</summary>
    protected override void OnEnable()
    {
        if (panelHeader is null) Debug.LogError("panelHeader  in " + Name + " is null - you need to set this up");
        GeneralData.CloseAllEOM(Object);
        HideCharacters();
        CountDown(false);
        (correct, incorrect) = (0, 0);
        GeneralData.Round = 0;
        correctText?.Text = "0";
        incorrectText?.Text = "0";
        base.OnEnable();
        if (started) First();
    }

    protected override void OnFirstFrame()
    {
        if (started) return;
        started = true;
        First();
    }

    protected override void OnDisable()
    {
        HideCharacters();
        SwapHeaders(playing: false);
        tickObject?.SetActive(false);
        scoreObject?.SetActive(true);
        foreach (var card in cards) card.Object.Destroy();
        cards.Clear();
        explainMoreList.Clear();
        scrollObj = null;
    }

    private void HideCharacters()
    {
        foreach (var character in characters) character.Object.SetActive(false);
        foreach (var framing in avatarCameras) framing.questionTextStatic?.Object.SetActive(false);
    }

    /// <summary>Prepares a play: the avatars, the mode, the contact's name and pictures; then the intro, or the play at once.</summary>
    public void First()
    {
        var avatars = AvatarNameMapping.Instance.iconMapping.OfType<Engine.Ui.Sprite>().Select(s => s.Name).ToList();
        var mine = GeneralData.AvatarSprite_global?.Name;
        contactAvatar = ChatRules.DrawAvatar(avatars, n => Host.Random.Range(0, n), mine);
        explainerAvatar = ChatRules.DrawAvatar(avatars, n => Host.Random.Range(0, n), mine, contactAvatar);
        var topic = QuizQuestionsData.GetCurrentTopic();
        topicText?.Text = topic?.heading ?? "";
        explainMoreList.Clear();
        nextParent?.SetActive(false);
        scrollObj = null;
        questionsAsked = 0;
        templateVariant = 1;
        if (topic is not null) ComplianceGame.SetTopicByID(topic.topicID);
        ReadMode();
        var contact = Branching ? "" : currentQuestion?.contactName ?? "";
        nameText?.Text = contact;
        contactsText?.Text = Branching ? "" : Core.Translation.translate.ConvertString("{0} is in your contacts").Replace("{0}", contact);
        contactsImage?.Sprite = AvatarNameMapping.Instance.FindSpriteFromName(contactAvatar);
        userImage?.Sprite = GeneralData.AvatarSprite_global;
        scrollPanel?.SetActive(false);
        answerPanel?.SetActive(false);
        if (introPanel is null) OnClickRead();
        else
        {
            introPanel.SetActive(true);
            answerParent?.SetActive(false);
        }
    }

    /// <summary>A conversation with parts plays; otherwise the branching script.</summary>
    private void ReadMode()
    {
        var cards = QuizQuestionsData.GetCurrentTopic()?.cards;
        currentQuestion = cards?.conversation;
        currentBranching = null;
        branchingPart = null;
        if (currentQuestion?.part is { Count: > 0 }) return;
        templateVariant = 0;
        currentBranching = cards?.branching;
    }

    /// <summary>Starts the play: a fresh answer list and countdown, the header of the play, the chat, the first part.</summary>
    public void OnClickRead()
    {
        answersArray = [];
        GeneralData.SingleTopicStats = null;
        ResetTimer();
        gameElapsedTime = 0;
        SwapHeaders(playing: true);
        tickObject?.SetActive(true);
        scoreObject?.SetActive(false);
        introPanel?.SetActive(false);
        answerPanel?.SetActive(true);
        scrollPanel?.SetActive(true);
        answerParent?.SetActive(false);
        partIndex = 0;
        SetQuestionData();
    }

    /// <summary>While playing, a header of two shows its second; one alone shows only while playing.</summary>
    private void SwapHeaders(bool playing)
    {
        if (panelHeader?.headers is not { Length: > 0 } headers) return;
        if (headers.Length >= 2)
        {
            headers[0]?.SetActive(!playing);
            headers[1]?.SetActive(playing);
        }
        else headers[0]?.SetActive(playing);
    }

    /// <summary>Reads the mode again, posts the current part and waits before offering its replies.</summary>
    public void SetQuestionData()
    {
        if (MinigameQuestionsData.Instance is not null) ReadMode();
        if (currentQuestion is null && currentBranching is null) return;
        SetPart();
        Enter(State.showAnswer);
    }

    private void Enter(State next) => (state, timer) = (next, 0);

    public void CountDown(bool enabled)
    {
        countdown?.Enabled = enabled;
        countdownBar?.Object.SetActive(enabled);
    }

    public void ResetTimer() => countdownBar?.SetCountDownAmount(Core.Content.Game.data.quiz_question_timeout);

    public void DisableAnswers() => answerParent?.SetActive(false);

    public void ScrollTo(MinigameCard card) => (scrollObj, scrollStartTime) = (card, Now);

    /// <summary>The replies or the next button take room from the chat: its newest card comes back into view.</summary>
    private void ScrollToNewest()
    {
        if (cards.LastOrDefault(c => c.Object.ActiveSelf) is { } newest) ScrollTo(newest);
    }
}
