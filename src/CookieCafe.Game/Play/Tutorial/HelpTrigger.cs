namespace CookieCafe.Game.Play.Tutorial;

/// <summary>What makes a tutorial step appear.</summary>
public enum HelpTrigger { Show, NextButton, BoosterButton, Map }
