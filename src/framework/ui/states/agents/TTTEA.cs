using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF.SR;

/// <summary>An agent whose targets are of type <typeparamref name="T"/>.</summary>
public abstract class TTTEA<T> : ElementAgent where T : EngineObject
{
    /// <summary>Null for a target of another kind. A layout rectangle also stands for its transform.</summary>
    private protected static T? TargetOf(Element element) =>
        element.target as T ?? (element.target as LayoutRect)?.Transform as T;
}
