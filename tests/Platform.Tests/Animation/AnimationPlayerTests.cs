/*
 * Drives an AnimationPlayer on a headless host and checks when clips start, advance, loop and end.
 * Time moves only through RunFrames, at 0.1 s a frame, so clip times follow from frame counts.
 * Player builds the shared two-clip set-up, and the last test loads the same clips from a scene
 * file instead.
 */
using LogicLands.Platform.Animation;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Animation;

public sealed class AnimationPlayerTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);

    private AnimationPlayer Player(string defaultClip = "")
    {
        // The object stays detached until the clips and the default are set, because placing it
        // enables the player, and that is when the default clip starts.
        var obj = _host.Engine.CreateDetachedObject("Owl");
        var player = obj.AddComponent<AnimationPlayer>();
        player.Clips = [new AnimationClip { Name = "blink", Duration = 0.5f }, new AnimationClip { Name = "fly", Duration = 1f, Loop = true }];
        player.DefaultClip = defaultClip;
        _host.Engine.Lifecycle.Place(obj, null);
        return player;
    }

    [Fact]
    public void A_clip_plays_for_its_duration_of_game_time_then_ends()
    {
        var player = Player();
        _host.RunFrames();

        Assert.True(player.Play("blink"));
        _host.RunFrames(4);
        Assert.True(player.IsPlaying("blink"), "0.4 s into a 0.5 s clip it should still play");
        Assert.False(player.IsPlaying("fly"));

        // The fifth frame reaches 0.5 s exactly, and a clip that does not loop counts as ended at
        // its duration, not one frame later.
        _host.RunFrames();
        Assert.False(player.IsPlaying(), "at 0.5 s the clip should have ended");
        Assert.Null(player.Current);
    }

    [Fact]
    public void A_looping_clip_plays_until_another_starts_or_the_player_stops()
    {
        var player = Player();
        player.Play("fly");
        _host.RunFrames(25);
        Assert.True(player.IsPlaying("fly"));
        // 25 frames make 2.5 s; two full rounds of the 1 s clip leave 0.5 s. The comparison allows
        // for float rounding to three decimals.
        Assert.Equal(0.5f, player.ClipTime, 3);

        player.Play("blink");
        // One clip plays at a time: starting blink replaces fly without a Stop.
        Assert.Equal((false, true), (player.IsPlaying("fly"), player.IsPlaying("blink")));

        player.Stop();
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void The_default_clip_plays_on_enable_and_disabling_stops_it()
    {
        var player = Player(defaultClip: "fly");
        Assert.True(player.IsPlaying("fly"));

        player.Enabled = false;

        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void An_unknown_clip_logs_a_warning_and_plays_nothing()
    {
        var player = Player();

        Assert.False(player.Play("swim"));

        Assert.Equal(["AnimationPlayer on Owl has no clip 'swim'"], _host.Log.Warnings);
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void Clips_come_from_a_scene_file()
    {
        using var content = new TestContent();
        content.Write("templates/Owl.json", """
            { "objects": [ { "name": "Owl", "components": [ { "type": "AnimationPlayer", "fields": {
                "Clips": [ { "Name": "blink", "Duration": 0.5 }, { "Name": "fly", "Duration": 1, "Loop": true } ], "DefaultClip": "fly" } } ] } ] }
            """);

        var player = content.Host.Engine.Resources.LoadTemplate("Owl")!.GetComponent<AnimationPlayer>()!;

        // Checked first, so that a field the loader refused shows up as its error message and not
        // just as a wrong value below.
        Assert.Empty(content.Host.Log.Errors);
        Assert.Equal([("blink", 0.5f, false), ("fly", 1f, true)], player.Clips.Select(c => (c.Name, c.Duration, c.Loop)));
        Assert.Equal("fly", player.DefaultClip);
    }
}
