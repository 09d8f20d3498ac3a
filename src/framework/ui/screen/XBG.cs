using Vendrask.Engine;

/// <summary>Marks a full-screen background that has no graphic of its own, for <see cref="BF.Notch"/>.</summary>
public class XBG : Script;
