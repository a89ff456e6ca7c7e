using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Play.Hud.Popups;

/// <summary>On the level-complete banner: the board's fireworks pop around it while it is up.</summary>
public sealed class CompletedFireworks : Behaviour
{
    protected override void Start() => Board.Instance?.FireworkParticles(gameObject, name);
}
