/*
 * Checks TranslationWrite, which collects texts by key for translators. Save decides from the
 * current app type and the minigame above a text whether to keep it, and RemoveDuplicates then
 * takes out keys that other tables already hold. Each test builds a small scene on a headless host
 * and calls the collector directly once the scene has started.
 */
using App.Core.Apps;
using App.Core.Translation;
using App.Minigames;
using Engine.Diagnostics;
using Engine.Scenes;

namespace App.Tests.Core;

/// <summary>The translators' collector: which minigames' texts it leaves out, a key collected twice, and keys a table already has.</summary>
public sealed class TranslationWriteTests : IDisposable
{
    private readonly AppState state = new();
    private readonly Engine.Hosting.HeadlessHost host = new();

    public void Dispose()
    {
        // The host and its scene end first, while the app state is still there.
        host.Dispose();
        state.Dispose();
    }

    // The app type, whether the minigame panel is marked editor-only (null: the text is on no minigame), whether the text is kept.
    [Theory]
    [InlineData(APPTYPE.CORE_HUB, true, false)]
    [InlineData(APPTYPE.CORE_HUB, false, true)]
    [InlineData(APPTYPE.CORE, true, true)]
    [InlineData(APPTYPE.CORE, false, false)]
    [InlineData(APPTYPE.CORE, null, true)]
    public void A_minigames_texts_are_kept_only_where_the_build_ships_that_minigame(APPTYPE type, bool? editorOnly, bool kept)
    {
        // The app type turns the rule round: CORE_HUB leaves out the minigames marked editor-only,
        // CORE leaves out the unmarked ones. With CORE, a text below no minigame is kept.
        AppState.UseCourse(type, "amll");
        SceneObject text = null!;
        TranslationWrite collector = null!;
        host.Start("Texts", scene =>
        {
            collector = new SceneObject("Collector", scene).AddComponent<TranslationWrite>();
            var parent = new SceneObject("Screens", scene);
            if (editorOnly is { } marked)
            {
                // The variable moves from the Screens object to the new minigame, so the label
                // ends up below the minigame; with null it sits directly below Screens.
                parent = new SceneObject("Minigame", parent) { Tag = marked ? TranslationWrite.EditorOnlyTag : "" };
                parent.AddComponent<MinigameIntro>();
            }
            text = new SceneObject("Label", parent);
        });

        Assert.Equal(kept, collector.Save(text, "Play", "Jouer"));
        Assert.Equal(kept, collector.dataList.data.ContainsKey("Play"));
    }

    [Fact]
    public void A_key_collected_twice_keeps_its_first_text_and_keys_a_table_has_are_dropped_with_a_line_each()
    {
        SceneObject text = null!;
        TranslationWrite collector = null!;
        host.Start("Texts", scene =>
        {
            collector = new SceneObject("Collector", scene).AddComponent<TranslationWrite>();
            text = new SceneObject("Label", scene);
        });
        using var log = Log.Capture();
        collector.Save(text, "Play", "Jouer");
        // True although "Lancer" is not stored: the result says that the key is kept, not that
        // this text was taken.
        Assert.True(collector.Save(text, "Play", "Lancer"));
        collector.Save(text, "Stop", "Arrêter");
        Assert.Equal("Jouer", collector.dataList.data["Play"]);

        // Only "Stop" is in the other table, so "Play" has to survive.
        collector.RemoveDuplicates([new TranslationData { header = "Quiz", data = { ["Stop"] = "Arrêter" } }], "screens.json");
        Assert.Equal(["Play"], collector.dataList.data.Keys);
        Assert.Contains("Stop in screens.json also in Quiz", log.Messages);
        // Besides the line for "Stop", exactly one other was logged since the capture began.
        Assert.Equal(2, log.Messages.Count());
    }
}
