/*
 * Checks what SpriteAnimator shows while a clip's picture is not decoded yet. The tests replace
 * world.PictureReady with a lookup in a set, so adding a sprite to the set is the moment its
 * decoding ends, and the next frame is when the animator acts on it.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

public class SpriteAnimatorTests
{
    [Fact]
    public void A_clip_still_being_decoded_waits_with_the_last_clip_on_screen_then_starts_from_its_first_frame()
    {
        using var t = new TestWorld();
        var world = t.World;
        var blink = world.Resources.LoadSprite("Characters/Customer1/eye_blink")!;
        var walk = world.Resources.LoadSprite("Characters/Customer1/walk_in")!;
        var decoded = new HashSet<Sprite>();
        // The delegate is bound to the set itself, so sprites added later count without setting it
        // again.
        world.PictureReady = decoded.Contains;

        var sr = new GameObject("Customer").AddComponent<SpriteRenderer>();
        var animator = sr.gameObject.AddComponent<SpriteAnimator>();
        animator.AddClip("blink", blink);
        animator.AddClip("walk", walk);
        decoded.Add(blink);
        animator.Play("blink", true);
        // A clip that is ready shows inside Play, before any frame runs.
        Assert.Same(blink, sr.sprite);
        for (int i = 0; i < 10; i++) t.Frame();
        int blinkFrame = sr.frame;

        animator.Play("walk");
        for (int i = 0; i < 5; i++) t.Frame();
        Assert.Same(blink, sr.sprite);
        // The old clip is frozen while the new one waits: its frame does not move on. The animator
        // still reports that it is playing.
        Assert.Equal(blinkFrame, sr.frame);
        Assert.True(animator.IsPlaying);

        decoded.Add(walk);
        t.Frame();
        Assert.Same(walk, sr.sprite);
        // Time spent waiting is not counted, or the walk would start some frames in.
        Assert.Equal(0, sr.frame);
        Assert.Equal("walk", animator.CurrentClip);
    }

    [Fact]
    public void A_first_clip_still_being_decoded_keeps_the_picture_hidden_until_it_is_then_starts_from_its_first_frame()
    {
        using var t = new TestWorld();
        var world = t.World;
        var walk = world.Resources.LoadSprite("Characters/Customer1/walk_in")!;
        var blink = world.Resources.LoadSprite("Characters/Customer1/eye_blink")!;
        var decoded = new HashSet<Sprite>();
        world.PictureReady = decoded.Contains;

        var sr = new GameObject("Customer").AddComponent<SpriteRenderer>();
        sr.sprite = blink;
        var animator = sr.gameObject.AddComponent<SpriteAnimator>();
        animator.AddClip("walk", walk);
        animator.Play("walk", true);
        for (int i = 0; i < 3; i++) t.Frame();
        // There is no earlier clip to leave on screen, so the animator switches the renderer off,
        // and must switch it on again itself once the clip is ready.
        Assert.False(sr.enabled);

        decoded.Add(walk);
        t.Frame();
        Assert.True(sr.enabled);
        Assert.Same(walk, sr.sprite);
        Assert.Equal(0, sr.frame);

        // A picture the game itself has hidden is left hidden.
        var other = new GameObject("Gone").AddComponent<SpriteRenderer>();
        // Hidden before Play, and blink is not decoded yet at that point, so this goes through the
        // same wait. The animator may only undo its own hiding: the sprite changes but enabled
        // stays false.
        other.enabled = false;
        var second = other.gameObject.AddComponent<SpriteAnimator>();
        second.AddClip("blink", blink);
        second.Play("blink", true);
        decoded.Add(blink);
        t.Frame();
        Assert.False(other.enabled);
        Assert.Same(blink, other.sprite);
    }
}
