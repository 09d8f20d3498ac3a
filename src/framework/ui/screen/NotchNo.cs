using Vendrask.Engine;

/// <summary>A marker for the game's logic; the framework doesn't read it.</summary>
public class NotchNo : Script;
