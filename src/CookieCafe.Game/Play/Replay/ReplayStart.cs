using CookieCafe.Game.Play.Boosters;

namespace CookieCafe.Game.Play.Replay;

/// <summary>
/// What the level was played with besides its seed: the player's progress as far as play reads it
/// (the opened level, the booster stock, the pieces already met) and the choices made before it
/// (begin boosters, hints and tutorials on or off).
/// </summary>
public sealed record ReplayStart(
    int Opened,
    IReadOnlyDictionary<BOOSTER_TYPE, int> Stock,
    bool BeginFiveMoves, bool BeginRainbow, bool BeginBombBreaker,
    bool Hints, bool Tutorials,
    IReadOnlyList<string> Met);
