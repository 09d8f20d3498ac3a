using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>The fonts that a language uses in place of others.</summary>
public class FontSetup : DataAsset
{
    public Replace[] replaces = [];

    public Font? To(Font? font) => Array.Find(replaces, replace => replace.source == font) is { } match ? match.dst : font;

    [Serializable]
    public class Replace
    {
        public Font? source;
        public Font? dst;
    }
}
