namespace BF;

/// <summary>The kind of sub-component that a panel collects.</summary>
public abstract class NormalComponent : UIComponent;
