namespace CookieCafe.Game.Play.Tutorial;

/// <summary>The buttons of a step's bubble: Skip (the lesson can be left), Done (the last word), or Next and Skip.</summary>
public enum HelpButtons { Skip, Done, NextOrSkip }
