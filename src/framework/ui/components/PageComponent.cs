namespace BF;

/// <summary>A part of a tab page, which follows that page's life cycle.</summary>
public abstract class PageComponent : UIComponent;
