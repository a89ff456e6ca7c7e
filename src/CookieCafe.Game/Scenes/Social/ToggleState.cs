namespace CookieCafe.Game.Scenes;

/// <summary>The select-all box of the invite list: none, some or all friends ticked.</summary>
public enum ToggleState { Unchecked = 0, Partial = 1, Checked = 2 }
