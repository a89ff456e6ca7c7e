/*
 * Drives AudioManager and BackgroundMusic inside a TestWorld, whose clock moves only when a test
 * advances it and whose audio counts the clips played by name. Most tests concern the guards that
 * keep a repeated event from sounding again for a short time. Each test creates its world before
 * the manager, because the objects are built inside that world.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Audio;

public class AudioManagerTests
{
    static AudioManager NewManager() => new GameObject("AudioManager").AddComponent<AudioManager>();

    [Fact]
    public void Twenty_crushes_in_one_frame_play_once_and_a_crush_after_the_guard_plays_again()
    {
        using var t = new TestWorld();
        var audio = NewManager();
        for (int i = 0; i < 20; i++) audio.CookieCrushAudio();
        Assert.Equal(1, t.Audio.Count("cookieCrush"));
        // The guard still holds at 0.25 s and has ended by 0.31 s, after the further 0.06 s, so
        // changing its length beyond those bounds breaks this test.
        t.Advance(0.25f);
        audio.CookieCrushAudio();
        Assert.Equal(1, t.Audio.Count("cookieCrush"));
        t.Advance(0.06f);
        audio.CookieCrushAudio();
        Assert.Equal(2, t.Audio.Count("cookieCrush"));
    }

    [Fact]
    public void Different_guarded_events_do_not_block_each_other()
    {
        using var t = new TestWorld();
        var audio = NewManager();
        audio.CookieCrushAudio();
        audio.BombExplodeAudio();
        audio.DropAudio();
        Assert.Equal(1, t.Audio.Count("cookieCrush"));
        Assert.Equal(1, t.Audio.Count("bombExplode"));
        Assert.Equal(1, t.Audio.Count("drop"));
    }

    [Fact]
    public void With_sound_off_nothing_plays_but_the_guard_still_blocks()
    {
        using var t = new TestWorld();
        PlayerPrefs.SetFloat(SoundKeys.SoundOn, 0f);
        var audio = NewManager();
        audio.CookieCrushAudio();
        // The guard is set even though nothing sounded. That is why the crush after switching
        // sound back on stays silent, while the swap, which has not been triggered before, plays.
        Assert.True(audio.playingCookieCrush);
        PlayerPrefs.SetFloat(SoundKeys.SoundOn, 1f);
        audio.CookieCrushAudio();
        Assert.Equal(0, t.Audio.Count("cookieCrush"));
        audio.SwapAudio();
        Assert.Equal(1, t.Audio.Count("swap"));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void Fades_work_only_at_full_music_volume(float musicOn, bool fades)
    {
        using var t = new TestWorld();
        PlayerPrefs.SetFloat(SoundKeys.MusicOn, musicOn);
        var music = new GameObject("Music").AddComponent<BackgroundMusic>();
        Assert.Equal(musicOn, music.m_audioSource.volume);
        music.FadeOut();
        // Longer than the fade, so the volume has reached its end value. At a music setting of 0.5
        // both calls must leave it at 0.5.
        t.Advance(1.5f);
        Assert.Equal(fades ? 0f : musicOn, music.m_audioSource.volume);
        music.FadeIn();
        t.Advance(1.5f);
        Assert.Equal(fades ? 1f : musicOn, music.m_audioSource.volume);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_its_guards()
    {
        using var t = new TestWorld();
        var first = NewManager();
        first.BombBreakerAudio();
        var second = NewManager();
        // Destruction takes effect with the frame, so the second object is checked only
        // afterwards.
        t.Frame();
        Assert.Same(first, AudioManager.instance);
        Assert.False(second.gameObject.Exists());
        // The guard set before the second manager appeared must still be up.
        Assert.True(first.playingBomb);
    }

    [Fact]
    public void Every_clip_the_manager_plays_resolves_to_a_sound_file()
    {
        using var t = new TestWorld();
        // Resolves names through the same resource lookup as the world, so a renamed or missing
        // sound file shows up by its clip name.
        var missing = AudioManager.ClipNames.Where(n => t.World.Resources.LoadClip("Sounds/" + n) == null).ToList();
        Assert.Empty(missing);
    }
}
