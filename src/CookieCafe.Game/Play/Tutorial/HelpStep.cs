namespace CookieCafe.Game.Play.Tutorial;

/// <summary>One row of the tutorial: on a level, the step counter goes from one value to the next as its overlay appears.</summary>
public readonly record struct HelpStep(int Level, int Before, int After, HelpTrigger Trigger, string Template, string ObjectName);
