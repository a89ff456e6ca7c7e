namespace CookieCafe.Engine;

/// <summary>
/// Plays named frame strips on the object's SpriteRenderer or Image: a clip is a sprite whose picture
/// is a row of frames. Clips loop or play once. A clip whose picture the host is still decoding waits,
/// with the last clip's frame on screen, so no frame stops for a big strip; with none of ours shown
/// yet, the picture stays hidden until its first clip is decoded.
/// </summary>
public sealed class SpriteAnimator : Component
{
    public readonly Dictionary<string, Sprite> clips = new();
    public float speed = 1f;
    Sprite? clip, shown;
    Component? hidden;
    string current = "";
    float clock;
    bool loop, playing;

    public string CurrentClip => current;
    public bool IsPlaying => playing;

    public void AddClip(string name, Sprite? sprite)
    {
        if (sprite != null) clips[name] = sprite;
    }

    public bool Play(string name, bool? loopOverride = null)
    {
        if (!clips.TryGetValue(name, out var s)) return false;
        clip = s;
        current = name;
        clock = 0;
        loop = loopOverride ?? s.Loop;
        playing = true;
        if (Ready(s)) Show(0);
        else if (shown == null) Hide();
        return true;
    }

    public void Stop() => playing = false;

    protected override void Update()
    {
        if (!playing || clip == null) return;
        if (clip != shown && !Ready(clip)) return;
        clock += Time.deltaTime * speed;
        int frame = (int)(clock * clip.Fps);
        if (frame >= clip.Frames)
        {
            if (loop) frame %= clip.Frames;
            else { frame = clip.Frames - 1; playing = false; }
        }
        Show(frame);
    }

    bool Ready(Sprite s) => gameObject.World.PictureReady?.Invoke(s) ?? true;

    // A new customer would otherwise stop a frame in play to decode its walk-in strip; it pops in a frame
    // or two later instead, which nobody notices.
    void Hide()
    {
        hidden = (Component?)GetComponent<SpriteRenderer>() ?? GetComponent<Image>();
        if (hidden is { enabled: true }) hidden.enabled = false;
        else hidden = null;
    }

    void Show(int frame)
    {
        shown = clip;
        if (hidden != null) { hidden.enabled = true; hidden = null; }
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) { sr.sprite = clip; sr.frame = frame; return; }
        var img = GetComponent<Image>();
        if (img != null) { img.sprite = clip; img.frame = frame; }
    }
}
