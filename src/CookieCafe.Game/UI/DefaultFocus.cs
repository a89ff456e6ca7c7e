namespace CookieCafe.Game.UI;

/// <summary>
/// Marks the button the focus ring starts on (else the largest one). Beside the board, where the keys
/// also play, a step with such a button shows the ring at once, so Enter goes on rather than picking a piece.
/// </summary>
public sealed class DefaultFocus : Component
{
}
