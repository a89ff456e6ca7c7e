namespace CookieCafe.Game.Play.Tutorial;

/// <summary>What a part of a step overlay is: its dimming mask, or its Next or Skip button.</summary>
public enum HelpPointerRole { Mask, Next, Skip }
