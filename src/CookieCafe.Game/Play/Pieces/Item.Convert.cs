/*
 * Turns a piece into another kind without replacing its object. The conversions work out the new
 * type, then hand its template path to SetSprite, so type and picture change together. The breaker
 * conversions start from a plain cookie and leave color alone, because the new kind belongs to the
 * same colour family. SetRandomNextType differs: it only stores a kind in next.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Destruction;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;

namespace CookieCafe.Game.Play.Pieces;

/// <summary>Conversions: the piece keeps its cell and object; only kind, colour and sprite change.</summary>
public sealed partial class Item
{
    /// <summary>A new plain-cookie colour avoiding <paramref name="except"/> and the top, left and right neighbours.</summary>
    public void GenerateColor(int except)
    {
        // With no loader or no level colours the piece keeps its present colour.
        var colors = LevelLoader.instance?.usingColors;
        if (colors == null || colors.Count == 0) return;
        var candidates = candidateBuffer;
        candidates.Clear();
        foreach (int a in colors)
            if (a != except && DiffersFrom(node?.TopNeighbor(), a) && DiffersFrom(node?.LeftNeighbor(), a) && DiffersFrom(node?.RightNeighbor(), a))
                candidates.Add(a);
        // With no candidate the draw from all level colours stands: it is always a colour the level uses.
        int chosen = colors[Rand.Range(0, colors.Count)];
        if (candidates.Count > 0) chosen = candidates[Rand.Range(0, candidates.Count)];
        color = chosen;
        ChangeSpriteAndType(chosen);
    }

    /// <summary>
    /// One list per thread, reused to avoid an allocation per draw. It keeps the last call's
    /// contents, so clear it before filling.
    /// </summary>
    [ThreadStatic] static List<int>? candidateScratch;
    static List<int> candidateBuffer => candidateScratch ??= new List<int>(6);

    /// <summary>
    /// A missing node or an empty cell rules out no colour.
    /// </summary>
    static bool DiffersFrom(Node? n, int colour) => n?.item == null || n.item.color != colour;

    public void ChangeSpriteAndType(int itemColor)
    {
        if (itemColor is < 1 or > 6) return;
        color = itemColor;
        type = CookieOfColor(itemColor);
        SetSprite(TemplatePath(type));
    }

    public void ChangeToRainbow()
    {
        color = 0;
        type = ITEM_TYPE.COOKIE_RAINBOW;
        SetSprite(TemplatePath(type));
    }

    public void ChangeToBombBreaker()
    {
        // Breakers and other special pieces stay as they are. For a plain cookie of kind 7, colour
        // 2, the result is 3 + 4 * 1 + 3 = 10.
        if (!IsCookie()) return;
        type = GetBombBreaker(type);
        SetSprite(TemplatePath(type));
    }

    public void ChangeToXBreaker()
    {
        if (!IsCookie()) return;
        type = GetXBreaker(type);
        SetSprite(TemplatePath(type));
    }

    public void ChangeToColRowBreaker()
    {
        if (!IsCookie()) return;
        type = Rand.Range(0, 2) == 1 ? GetRowBreaker(type) : GetColumnBreaker(type);
        SetSprite(TemplatePath(type));
    }

    public void SetRandomNextType()
    {
        if (!IsCookie()) return;
        next = Rand.Range(0, 2) == 1 ? GetRowBreaker(type) : GetColumnBreaker(type);
    }

    public void ChangeToGingerbread(ITEM_TYPE check)
    {
        if (IsGingerbread()) return;
        // A gingerbread directly above stops the conversion before any sound or effect starts.
        var upper = node != null ? board.GetUpperItem(node) : null;
        if (upper != null && upper.IsGingerbread()) return;
        AudioManager.instance?.GingerbreadAudio();
        // The explosion needs the old cookie's colour, so it must be spawned before color is
        // overwritten below.
        if (IsCookie()) gameObject.World.Pool.Spawn(EffectPaths.CookieExplosion(color), transform.position);
        if (check is < ITEM_TYPE.GINGERBREAD_1 or > ITEM_TYPE.GINGERBREAD_6) return;
        color = check - ITEM_TYPE.GINGERBREAD_1 + 1;
        type = check;
        effect = BREAKER_EFFECT.NORMAL;
        SetSprite(TemplatePath(type));
    }
}
