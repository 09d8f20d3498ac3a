using System.Collections;

namespace zeph;

public sealed class ArrayAnyType(Type arrayType, Type elementType) : IListAnyType(elementType)
{
    protected override IList Create(int length) => Array.CreateInstanceFromArrayType(arrayType, length);
}
