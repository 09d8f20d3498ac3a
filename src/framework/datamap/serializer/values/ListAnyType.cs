using System.Collections;
using zeph.IL;

namespace zeph;

public sealed class ListAnyType(Type listType) : IListAnyType(Help.GetElementByList(listType))
{
    protected override IList Create(int length)
    {
        var list = (IList)Help.CreateCollection(listType, length);
        var elementDefaultValue = elementType.IsValueType ? Activator.CreateInstance(elementType) : null;
        for (var i = 0; i < length; i++)
            list.Add(elementDefaultValue);
        return list;
    }
}
