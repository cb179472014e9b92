using App.Quiz.Screens;
using App.Ui;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Quiz.Cards;

/// <summary>Builds a card topic's intro: the deck's name and introduction on a card, and the ways into the deck.</summary>
public static class CardIntroScreen
{
    /// <summary>The soak tester's extra wait on the first intro's way past the study: longer than the longest wait of the study button.</summary>
    public const float KnowSoakDelay = 3;

    /// <summary>
    /// <paramref name="round"/> 0 is the topic's first intro; <paramref name="enterRound"/> the round it sets.
    /// Without <paramref name="helpLabel"/> the intro has no study choice; <paramref name="passLine"/> says what the pass it leads to is.
    /// </summary>
    public static CardsIntro Build(SceneObject parent, string name, int round, int enterRound, string? helpLabel, string knowLabel, string? passLine = null)
    {
        var (panel, card) = RoundEndScreen.PanelWithCard(parent, name);
        var intro = panel.AddComponent<CardsIntro>(i => i.round = round);
        intro.deckName = PlainLabel(new SceneObject("DeckName", card), "", Theme.FontSize.Title + 8, Theme.Colors.Header, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        intro.titleText = PlainLabel(new SceneObject("TitleText", card), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, wrap: true);
        intro.titleText.LineSpacing = 1.2f;
        if (passLine is not null) PlainLabel(new SceneObject("PassLine", card), passLine, Theme.FontSize.Body, Theme.Colors.Partial, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        // The soak tester takes the intro's leading way on: studying first on the first intro, the questions later.
        bool studyLeads = round == 0 && helpLabel is not null;
        if (helpLabel is not null)
        {
            var help = ThemedControls.Button(card, "Help", helpLabel, primary: studyLeads).OnClick(intro, nameof(CardsIntro.GotoRound), i => i.GotoRound(enterRound));
            if (studyLeads) help.PressedBySoakTest();
            intro.help = help.Object;
        }
        // Where studying leads, going straight on waits longer, so it is taken only by a first intro that hides the study choice.
        var know = ThemedControls.Button(card, "Know", knowLabel, primary: !studyLeads).OnClick(intro, nameof(CardsIntro.SkipHelp), i => i.SkipHelp(enterRound))
            .PressedBySoakTest(delay: studyLeads ? KnowSoakDelay : 0);
        intro.know = know.Object;
        var letsGo = ThemedControls.Button(card, "LetsGo", "[Let's go]", primary: true).OnClick(intro, nameof(CardsIntro.GotoRound), i => i.GotoRound(enterRound)).PressedBySoakTest();
        intro.letsGo = letsGo.Object;
        panel.AddComponent<CardsIntroFocus>(f => f.intro = intro);
        return intro;
    }
}

/// <summary>Offers the keyboard the intro's leading way on.</summary>
public sealed class CardsIntroFocus : Component
{
    public CardsIntro? intro;

    protected override void OnEnable()
    {
        if (intro is null) return;
        // The first intro leads with studying, the later ones with the questions.
        var order = intro.round == 0 ? new[] { intro.help, intro.know, intro.letsGo } : [intro.know, intro.help, intro.letsGo];
        var first = order.FirstOrDefault(o => o?.ActiveSelf == true);
        if (first is not null) Engine.Ui.Events.EventSystem.Find(Host)?.OfferFocus(first);
    }
}
