namespace CookieCafe.Game.Play;

/// <summary>The hint entry points the swap and turn loop call; the hint search itself comes with the hints.</summary>
public sealed partial class Board
{
    public void Hint() { }

    public void HideHint()
    {
        foreach (var piece in hintItems)
        {
            if (!piece.Exists()) continue;
            Tween.Stop(piece.gameObject, "HintAnimation");
            Tween.RotateTo(piece.gameObject, Vector3.Zero, 0.2f);
        }
        hintItems.Clear();
    }

    public IEnumerator<Wait> ShowHint()
    {
        yield break;
    }
}
