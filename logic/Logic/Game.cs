using BF;

namespace Orvane;

/// <summary>The logic's application type. The main object names it, and the framework calls its methods by name.</summary>
public class Game
{
    public void Init(App app) => StartInit.Next();

    public void OnDestroy() { }
}
