using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>A row of two texts: a label and its value.</summary>
public class KVText : Script
{
    public Text? key;
    public Text? value;

    public void Set(string keyText, string valueText)
    {
        key?.Value = keyText;
        value?.Value = valueText;
    }
}
