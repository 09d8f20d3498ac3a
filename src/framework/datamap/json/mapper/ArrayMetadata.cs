/*
 * Classifies a type once, at construction, as an array, a list or neither, and keeps its element
 * type.
 */
using System.Collections;
using Vendrask.Framework;

namespace VARavo;

/// <summary>Whether and how a type can be read from a JSON array.</summary>
public readonly struct ArrayMetadata
{
    private const byte ArrayFlag = 1;
    private const byte ListFlag = 2;

    private readonly Type? element_type;
    private readonly byte typeFlag;

    internal ArrayMetadata(Type type)
    {
        // Arrays implement IList as well, so they must be tested first.
        if (type.IsArray)
            (typeFlag, element_type) = (ArrayFlag, type.GetElementType());
        else if (type.IsAssignableTo(typeof(IList)))
            (typeFlag, element_type) = (ListFlag, type.ArgumentsOf(typeof(IList<>))?[0]);
    }

    /// <summary>
    /// Falls back to JsonData when no element type was found, as for a type that is neither.
    /// </summary>
    public Type ElementType => element_type ?? typeof(JsonData);

    public bool isValid => typeFlag != 0;

    public bool IsArray => typeFlag == ArrayFlag;

    public bool IsList => typeFlag == ListFlag;
}
