/*
 * Tests two small parts that minigame screens use: the lookup from an icon name to its picture,
 * and the badge that shows a face with a score. Both are components, so an AppFixture supplies the
 * scene they are added to. The lookup is compared with the very list given to it, and the badge
 * with the objects built beneath it.
 */
using App.Core.Pictures;
using App.Minigames.Widgets;
using App.Tests.Core;
using App.Ui;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Ui.UiElements;

namespace App.Tests.Minigames;

/// <summary>The icon table that turns a minigame's icon names into pictures, and the score badge.</summary>
public class MinigameWidgetsTests
{
    [Theory]
    [InlineData("person", "person", false)]
    [InlineData("Person", "unknown", false)]   // names compare exactly
    [InlineData("no such icon", "unknown", false)]
    [InlineData("", "unknown", true)]
    [InlineData(null, "unknown", true)]
    public void A_name_gives_its_picture_and_any_other_the_first_pair_s(string? name, string shown, bool logged)
    {
        using var app = new AppFixture();
        var pictures = MinigamePictures.Icons();
        pictures.Add(new StringImagePair { key = "person", image = null }); // a repeated name: the first pair counts
        var icons = new SceneObject("Icons", app.Host.Scenes.Persistent).AddComponent<MinigameIcons>(i => i.iconMapping = pictures);
        using var log = Log.Capture();

        // First takes the earliest pair of that key. For "person" this is the pair with a picture,
        // so a lookup that let the added pair win would return null and fail.
        Assert.Same(pictures.First(p => p.key == shown).image, icons.FindSpriteFromIconName(name));
        // Only a null or empty name is logged; an unmatched name falls back to the "unknown"
        // picture silently.
        Assert.Equal(logged, log.Entries.Any(e => e.Message == "Icon name passed was null in FindSpriteFromIconName"));
        Assert.All(MinigamePictures.IconMarks, m => Assert.NotNull(icons.FindSpriteFromIconName(m.Name)));
    }

    [Fact]
    public void The_badge_finds_its_picture_and_text_below_it_and_shows_the_score_in_the_given_colour()
    {
        using var app = new AppFixture();
        var badge = new SceneObject("Badge", app.Host.Scenes.Persistent);
        var image = Box(new SceneObject("Face", badge), Color.White);
        var text = PlainLabel(new SceneObject("Score", badge), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        // The image and label exist before the component is added, and nobody assigns them to it.
        var smiley = badge.AddComponent<ComplaintsSmiley>();
        var sad = MinigamePictures.Smiley(MinigamePictures.Face.Sad);

        smiley.SetSmiley(sad, -100, Theme.Colors.Wrong);

        Assert.Equal((sad, "-100", Theme.Colors.Wrong), (image.Sprite, text.Text, text.Color));
        // The badge's own fields must hold the two children, which shows that it found them
        // itself.
        Assert.Equal((image, text), (smiley.image, smiley.text));
    }
}
