/*
 * Checks that sound effects reuse their sources, that unreadable sound files are skipped, and that
 * music fades and follows on. Each test starts a bare game and steps it, because fades and the end
 * of a clip need game time to pass. Volume is looked at in two places: on the playing source for
 * fades and on the mixer for the player's setting.
 */
namespace Tessaroo.Game.Tests;

public class AudioTests
{
    static AudioSource Theme => AudioManager.Instance.MusicTheme!.audioSource;

    [Fact]
    public void Overlapping_effects_get_their_own_sources_and_later_ones_reuse_them()
    {
        using var game = GameDriver.Bare();
        // ToList plays the ten sounds here, once; left lazy, the query would play them again at
        // each use.
        var sounds = Enumerable.Range(0, 10).Select(_ => AudioUtilities.PlaySound("UI/Click Button")).ToList();
        Assert.Equal(10, sounds.Distinct().Count());
        game.Run(1);
        // After a second the effects have ended, so the source used last is free and is taken
        // again.
        Assert.Same(sounds[^1], AudioUtilities.PlaySound("UI/Star"));
        Assert.True(sounds[^1].IsPlaying);
    }

    [Fact]
    public void A_sound_file_that_is_not_ogg_is_skipped_and_named_and_the_rest_still_load()
    {
        using var game = GameDriver.Bare();
        var folder = Directory.CreateTempSubdirectory("tessaroo-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "Broken.ogg"), "Not a sound, though it is called one.");
            var broken = Path.GetRelativePath(Assets.Folder, Path.Combine(folder.FullName, "Broken"));
            // Loading is stepped by hand, with one game frame for each step.
            for (var loading = SoundManager.Instance.Load([broken, "UI/Star"]); loading.MoveNext();)
                game.Step();
            Assert.Null(SoundManager.Instance.GetAudioClip(broken));
            Assert.NotNull(SoundManager.Instance.GetAudioClip("UI/Star"));
            Assert.Contains(game.Errors, error => error.Contains("Broken.ogg"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_track_fades_in_and_is_followed_by_another_even_while_music_is_off()
    {
        using var game = GameDriver.Bare();
        AudioUtilities.MusicVolumeOff();
        AudioUtilities.PlayMusic(Assets.Clip("UI/Intro"));
        game.Run(0.5f);
        Assert.Equal(0.5, Theme.Volume, tolerance: 0.05);
        game.Run(3);
        Assert.Contains($"Musics/{Theme.Clip!.Name}", AudioNameConfig.ALL_MUSIC);
        Assert.Equal((true, 1), (Theme.IsPlaying, Theme.Volume));
        // Music that is off is silenced at the mixer, so the source keeps playing at full volume
        // and the next track can follow.
        Assert.Equal(-80, AudioManager.InstanceMixer.GetVolume(AudioManager.MUSIC_VOL));
    }

    [Fact]
    public void A_change_of_music_fades_the_old_track_out_first_and_leaves_one_playing()
    {
        using var game = GameDriver.Bare();
        PresetAudios.PlayMusic(0);
        game.Run(2);
        PresetAudios.ChangeMusic(2);
        game.Run(0.5f);
        // Half a second after the change the first track is still the theme, fading out.
        Assert.Equal("Map New York", Theme.Clip!.Name);
        game.Run(2);
        Assert.Equal("Map Japan", Assert.Single(game.Engine.Scenes.All<AudioSource>(), source => source.IsPlaying).Clip!.Name);
    }
}
