/*
 * Tests four small components, each on a fresh WidgetFixture whose Start builds the scene and adds
 * the component under test. A test then toggles objects, steps frames or calls the component, and
 * reads the outcome from object states, the captured log or what the headless host recorded.
 * Nothing is shared between tests, since each disposes its own fixture.
 */
using App.Ui.Widgets;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Tests.Ui.Widgets;

/// <summary>The switches that turn objects on or off, the enabling trap, the link opener and the scene loader.</summary>
public class SmallComponentTests
{
    /// <summary>
    /// The target starts in the state opposite to turnOn, so the first assertion can pass only if
    /// the component acted during Start.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_switch_puts_its_target_the_way_it_says_at_every_enabling_of_its_own_object(bool turnOn, bool targetBefore)
    {
        SceneObject holder = null!, target = null!;
        using var f = new WidgetFixture().Start(f =>
        {
            target = new SceneObject("Target", f.Canvas, active: targetBefore);
            holder = new SceneObject("Holder", f.Canvas);
            holder.AddComponent<turnOnOffObject>(t => (t.objectToTurnOnOff, t.turnOn) = (target, turnOn));
        });
        Assert.Equal(turnOn, target.ActiveSelf);
        // The target is put wrong by hand and the holder goes off and on: only a switch that acts
        // at each enabling, not once, puts it right again.
        target.SetActive(!turnOn);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(turnOn, target.ActiveSelf);
    }

    [Fact]
    public void An_object_is_switched_on_at_the_first_frame_only_and_each_enabling_is_logged()
    {
        SceneObject holder = null!, target = null!;
        using var f = new WidgetFixture();
        // Capturing begins before Start, because the holder's first enabling happens there and is
        // one of the two messages counted at the end.
        using var log = Log.Capture();
        f.Start(f =>
        {
            target = new SceneObject("Target", f.Canvas, active: false);
            holder = new SceneObject("Holder", f.Canvas);
            holder.AddComponent<EnableObject>(e => e.ObjectToEnable = target);
            holder.AddComponent<TrapOnEnable>();
        });
        Assert.False(target.ActiveSelf);
        f.Host.Step();
        Assert.True(target.ActiveSelf);
        // After the target is switched off by hand, a second enabling and two more frames must
        // leave it off: the first-frame action does not repeat.
        target.SetActive(false);
        holder.SetActive(false);
        holder.SetActive(true);
        f.Host.Step(2);
        Assert.False(target.ActiveSelf);
        Assert.Equal(2, log.Messages.Count(m => m.Contains("Holder", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("https://training.example.com/help", true)]
    [InlineData("mailto:help@example.com", false)]
    [InlineData("", false)] // an empty field
    public void The_link_opens_only_http_and_https_addresses_typed_into_its_field(string typed, bool opened)
    {
        Link link = null!;
        using var f = new WidgetFixture().Start(f =>
        {
            var field = DefaultControls.InputField(f.Canvas, "Address", "Address");
            link = f.Canvas.AddComponent<Link>(l => l.Field = field);
        });
        link.Field!.Text = typed;
        link.OpenLink();
        // The expected address goes through Uri because the opened one is compared in its absolute
        // form. The Uri is built only when an opening is expected, as an empty string would make
        // its constructor throw.
        Assert.Equal(opened ? [new Uri(typed).AbsoluteUri] : [], f.Host.Application.OpenedUrls);
    }

    [Fact]
    public void The_loader_puts_the_named_scene_in_place_of_the_current_one()
    {
        using var f = new WidgetFixture();
        f.Host.Scenes.Catalog.Register("Example", scene => new SceneObject("ExampleRoot", scene));
        LoadExample loader = null!;
        f.Start(f => loader = f.Canvas.AddComponent<LoadExample>());
        loader.LoadExampleLevel("Example");
        // The result is read after one more frame. Only Example may then be loaded, so the
        // fixture's own scene must be gone.
        f.Host.Step();
        Assert.Equal(["Example"], f.Host.Scenes.Loaded.Select(s => s.Name));
    }
}
