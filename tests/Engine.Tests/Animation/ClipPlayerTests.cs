/*
 * Checks how animation clips are evaluated, played, chained and reported, by stepping a headless
 * host through simulated time. The constructor builds one badge with an icon child, and the
 * player's events and the listener's messages go into one shared list, so tests can assert their
 * order as well as their presence. Most clips come from Slide, which lasts one second, so step
 * lengths can be read as clip positions. A second class checks that alpha and colour reach the UI
 * components of a panel.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Animation;

public class ClipPlayerTests : IDisposable
{
    /// <summary>
    /// One frame is 0.1 s, so StepSeconds(0.5) takes about five frames.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: 0.1);
    private readonly SceneObject badge;
    private readonly ClipPlayer player;
    private readonly List<string> heard = [];

    /// <summary>
    /// Receives the clips' timed events as messages and notes them as "name:argument".
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Heard = null!;
        protected internal override void OnMessage(string name, object? argument) => Heard.Add($"{name}:{argument}");
    }

    public ClipPlayerTests()
    {
        // Filled in by the callback, which has to run within Start, because the next lines use the
        // object at once.
        SceneObject root = null!;
        host.Start("anim", scene => root = new SceneObject("badge", scene));
        badge = root;
        new SceneObject("icon", badge);
        badge.AddComponent<Listener>(l => l.Heard = heard);
        player = badge.AddComponent<ClipPlayer>();
        player.StateLeft += name => heard.Add("left " + name);
        player.ClipEnded += name => heard.Add("ended " + name);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Moves x from 0 to 100 in one second. The easing is given with the first key and governs the
    /// stretch from it to the next.
    /// </summary>
    private static AnimationClip Slide(string name, Easing ease = Easing.Linear)
    {
        var clip = new AnimationClip(name);
        clip.Track(TrackProperty.Position).Key(0, Vector3.Zero, ease).Key(1, new Vector3(100, 0, 0));
        return clip;
    }

    /// <summary>
    /// Expected values are 100 times the eased fraction: EaseIn 0.5² = 0.25, EaseOut 1 - 0.5² =
    /// 0.75, EaseInOut 2 × 0.25² = 0.125. Step holds the first key until the next is reached, and a
    /// time past the last key gives that key's value.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.5f, 50f)]
    [InlineData(Easing.EaseIn, 0.5f, 25f)]
    [InlineData(Easing.EaseOut, 0.5f, 75f)]
    [InlineData(Easing.EaseInOut, 0.25f, 12.5f)]
    [InlineData(Easing.Step, 0.9f, 0f)]
    [InlineData(Easing.Linear, 2f, 100f)]
    public void Tracks_ease_between_keys(Easing ease, float time, float x)
    {
        var track = Slide("s", ease).Tracks[0];
        Assert.Equal(x, track.Evaluate(time).X, 3);
    }

    [Fact]
    public void Playing_at_a_normalised_time_sets_the_pose_at_once_on_the_named_child()
    {
        var clip = new AnimationClip("spin");
        clip.Track(TrackProperty.Scale, "icon").Key(0, Vector3.One).Key(2, new Vector3(3, 3, 3));
        player.AddClip(clip);
        // Half of a two-second clip is 1 s, where the scale is midway between 1 and 3. No frame is
        // stepped, so Play itself must apply the pose.
        player.Play("spin", 0.5f);
        Assert.Equal(new Vector3(2, 2, 2), badge.Find("icon")!.Transform.LocalScale);
        Assert.Equal(1f, player.ClipTime);
    }

    [Fact]
    public void Events_call_code_once_each_time_the_clip_passes_them()
    {
        var clip = Slide("pulse");
        clip.Loop = true;
        clip.Event(0.45f, "SetAudioClip", 2);
        player.AddClip(clip);
        player.Play("pulse");
        // Two seconds of a one-second loop pass the event at 0.45 and 1.45. Both fall between
        // frames, so the player must look at the span crossed and not for an exact time. The exact
        // list also shows that looping reports no end.
        host.StepSeconds(2.0);
        Assert.Equal(["SetAudioClip:2", "SetAudioClip:2"], heard);
    }

    [Fact]
    public void A_clip_that_ends_reports_it_and_moves_on_to_its_follow_up()
    {
        // A null trigger makes the transition follow by itself when "appear" ends. The end is
        // reported before the leaving.
        player.AddClip(Slide("appear")).AddClip(Slide("idle")).AddTransition(null, "idle", from: "appear");
        player.Play("appear");
        host.StepSeconds(1.05);
        Assert.Equal(["ended appear", "left appear"], heard);
        Assert.Equal("idle", player.Current?.Name);
    }

    [Fact]
    public void A_clip_without_follow_up_holds_its_last_pose()
    {
        player.AddClip(Slide("appear"));
        player.Play("appear");
        // Two seconds beyond the end: the pose stays, the end is reported just once, and the state
        // is not left.
        host.StepSeconds(3);
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(100, 0, 0), badge.Transform.LocalPosition);
        Assert.Equal(["ended appear"], heard);
    }

    [Fact]
    public void A_trigger_moves_from_the_clips_it_names_and_waits_otherwise()
    {
        player.AddClip(Slide("appear")).AddClip(Slide("idle")).AddClip(Slide("disappear"))
            .AddTransition(null, "idle", from: "appear")
            .AddTransition("disappear", "disappear", from: "idle");
        player.Play("appear");
        player.SetTrigger("disappear");
        Assert.Equal("appear", player.Current?.Name); // no transition from "appear": the trigger waits
        // "appear" ends after 1 s and "idle" takes over, where the waiting trigger finds its
        // transition. 1.25 s leaves room for that and stops well before "disappear" ends.
        host.StepSeconds(1.25);
        Assert.Equal("disappear", player.Current?.Name);
    }

    [Fact]
    public void Leaving_by_play_or_disable_reports_the_state_left()
    {
        player.AddClip(Slide("a")).AddClip(Slide("b"));
        player.Play("a");
        player.Play("b");
        badge.SetActive(false);
        // Both clips were cut short, so neither reports an end.
        Assert.Equal(["left a", "left b"], heard);
    }

    [Fact]
    public void The_default_clip_starts_over_on_each_enable()
    {
        player.AddClip(Slide("idle"));
        player.DefaultClip = "idle";
        // The player was enabled before it had a default clip, so it is switched off and on to
        // start it. The half second played next makes the final 0 mean a restart.
        player.Enabled = false;
        player.Enabled = true;
        host.StepSeconds(0.5);
        player.Enabled = false;
        player.Enabled = true;
        Assert.Equal(0f, player.ClipTime);
    }

    [Fact]
    public void An_unknown_clip_is_logged_and_changes_nothing()
    {
        player.AddClip(Slide("a"));
        player.Play("a");
        // Capture starts after the valid Play, so the single warning belongs to the unknown name.
        using var log = Log.Capture();
        Assert.False(player.Play("missing"));
        Assert.Equal("a", player.Current?.Name);
        Assert.Single(log.Entries, e => e.Kind == LogKind.Warning);
    }
}

public class ClipPlayerLookTests
{
    [Fact]
    public void Alpha_goes_to_the_canvas_group_and_colour_to_the_graphic()
    {
        using var f = new Engine.Tests.Ui.Events.EventFixture();
        var panel = Engine.Tests.Ui.Events.EventFixture.Box(f.Root, "panel", 0, 0, 10, 10);
        var group = panel.AddComponent<Engine.Ui.CanvasGroup>();
        var player = panel.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("fade");
        clip.Track(TrackProperty.Alpha).Key(0, 1f).Key(1, 0f);
        clip.Track(TrackProperty.Colour).Key(0, new System.Numerics.Vector4(1, 0, 0, 1)).Key(1, new System.Numerics.Vector4(0, 0, 1, 1));
        player.AddClip(clip);
        player.Play("fade", 0.5f);
        Assert.Equal(0.5f, group.Alpha, 3);
        // Halfway from red to blue. The colour's own alpha stays 1, since the fade is applied to
        // the group and not multiplied into the graphic.
        Assert.Equal(new Engine.Ui.Color(0.5f, 0, 0.5f, 1), panel.GetComponent<Engine.Tests.Ui.Events.Box>()!.Color);
    }
}
