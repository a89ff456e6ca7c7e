/*
 * Holds the piece's tween handlers as delegates bound to this object. Awake calls CacheCallbacks
 * when they are not yet bound to this piece, and ResetForReuse leaves them in place for its next
 * use.
 */
namespace CookieCafe.Game.Play.Pieces;

/// <summary>Tween callbacks made once per piece, so starting a tween allocates no delegate.</summary>
public sealed partial class Item
{
    Action onStartSwap = null!, onCompleteSwap = null!, onStartSwapBack = null!, onCompleteSwapBack = null!;
    Action onStartDestroy = null!, onCompleteDestroy = null!, onCompleteChangeToBig = null!;
    Action onStartDrop = null!, onCompleteDrop = null!;

    void CacheCallbacks()
    {
        // Awake looks at this field's target alone to decide whether to bind the whole set.
        onStartSwap = OnStartSwap;
        onCompleteSwap = OnCompleteSwap;
        onStartSwapBack = OnStartSwapBack;
        onCompleteSwapBack = OnCompleteSwapBack;
        onStartDestroy = OnStartDestroy;
        onCompleteDestroy = OnCompleteDestroy;
        onCompleteChangeToBig = CompleteChangeToBig;
        onStartDrop = OnStartDrop;
        onCompleteDrop = OnCompleteDrop;
    }
}
