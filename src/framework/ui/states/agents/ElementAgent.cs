namespace BF.SR;

/// <summary>Knows how to put a state value on one kind of target. One instance serves every element with its key.</summary>
public abstract class ElementAgent
{
    public virtual bool isSmooth => false;

    /// <summary>Whether the texts among its values are to be translated.</summary>
    public virtual bool isLang => false;

    public abstract void Set(StateRoot root, Element element, int index);
}
