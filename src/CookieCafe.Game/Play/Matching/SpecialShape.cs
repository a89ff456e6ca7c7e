namespace CookieCafe.Game.Play.Matching;

/// <summary>The kind of special piece a run's shape earns.</summary>
public enum SpecialShape { None, Stripe, Cross, Rainbow }
