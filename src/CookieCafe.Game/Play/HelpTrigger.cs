namespace CookieCafe.Game.Play;

/// <summary>What makes a tutorial step appear.</summary>
public enum HelpTrigger { Show, NextButton, BoosterButton, Map }
