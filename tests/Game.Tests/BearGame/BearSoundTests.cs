/*
 * Checks the Sound player that the demo level carries, and once a bare one built by hand. Play
 * picks the source for a TypeAudio id, sets its mute from the profile's isSoundOn at that moment,
 * then starts it. Its two optional arguments ask for looping and for stopping the other sources
 * first.
 */
using Content.BearGame;
using Content.Sounds;
using Game.BearGame;
using Game.Framework;

namespace Game.Tests.BearGame;

/// <summary>The bear sound player: one source per id in order, muted by the profile's switch at each play.</summary>
public class BearSoundTests
{
    [Fact]
    public void The_kit_gives_every_id_its_own_clip_in_id_order()
    {
        using var rig = new BearRig();
        var sources = Sound.instance!.lstAudioSource;
        Assert.Equal(63, sources.Count);
        // Ids and names are matched by position, so a new id has to go at the same place in the
        // enum and in BearSounds.Names.
        Assert.Equal(Enum.GetNames<TypeAudio>(), BearSounds.Names);
        for (var i = 0; i < sources.Count; i++)
        {
            Assert.Equal(BearSounds.Names[i], sources[i].GameObject.Name);
            // Same, not Equal: making a clip twice under one name must return the same object.
            Assert.Same(BearSounds.Make(BearSounds.Names[i]), sources[i].Clip);
        }
    }

    [Fact]
    public void The_profile_switch_mutes_each_sound_as_it_starts_and_a_playing_one_keeps_its_mute()
    {
        using var rig = new BearRig();
        var sound = Sound.instance!;
        rig.Profile.isSoundOn = false;
        foreach (var id in Enum.GetValues<TypeAudio>()) sound.Play(id);
        Assert.All(sound.lstAudioSource, s => Assert.True(s.Mute));

        rig.Profile.isSoundOn = true;
        // Changing the profile does not reach sources already started; the sound has to be played
        // again to pick up the new setting.
        Assert.True(sound.SourceOf(TypeAudio.Magic)!.Mute);
        sound.Play(TypeAudio.Magic, true);
        Assert.False(sound.SourceOf(TypeAudio.Magic)!.Mute);
    }

    [Fact]
    public void Turning_off_all_stops_every_other_source_and_loops_only_when_asked()
    {
        using var rig = new BearRig();
        var sound = Sound.instance!;
        sound.Play(TypeAudio.Magic, true);
        sound.Play(TypeAudio.Wipe, true);
        sound.Play(TypeAudio.Sparkle, false, true);
        Assert.Equal(new[] { TypeAudio.Sparkle }, Enum.GetValues<TypeAudio>().Where(id => sound.SourceOf(id)!.IsPlaying));
        Assert.False(sound.SourceOf(TypeAudio.Sparkle)!.Loop);
    }

    [Fact]
    public void Without_a_profile_sound_is_on()
    {
        using var host = new Platform.HeadlessHost();
        host.MakeCurrent();
        var go = new Platform.GameObject("Sound", typeof(Sound));
        var source = host.World.CreateObject("Pop", go.Transform, typeof(Platform.AudioSource)).GetComponent<Platform.AudioSource>()!;
        source.Clip = BearSounds.Make("BugDie");
        go.GetComponent<Sound>()!.lstAudioSource.Add(source);
        host.Step();
        // Muted beforehand, so that finding it unmuted proves Play wrote the value and did not
        // merely leave a default.
        source.Mute = true;
        Sound.instance!.Play(TypeAudio.BugDie);
        Assert.False(source.Mute);
        Assert.True(source.IsPlaying);
        // Confirms the premise: no DataManager exists, so there was no profile to ask.
        Assert.Null(host.World.FindObjectOfType<DataManager>());
    }
}
