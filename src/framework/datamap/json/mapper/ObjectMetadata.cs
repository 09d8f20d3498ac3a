using System.Collections;
using System.Reflection;
using Vendrask.Framework;

namespace VARavo;

/// <summary>How a type is mapped to a JSON object: by its public fields and, if it is a dictionary, by its entries.</summary>
public sealed class ObjectMetadata
{
    public Type? element_type;
    public Type? key_type;
    public bool is_dictionary;

    /// <summary>The members by their JSON names, in the order in which they are written.</summary>
    public OrderedDictionary<string, PropertyMetadata> properties = [];

    internal ObjectMetadata(Type type)
    {
        is_dictionary = type.IsAssignableTo(typeof(IDictionary));
        if (is_dictionary && type.ArgumentsOf(typeof(IDictionary<,>)) is [var key, var element])
            (key_type, element_type) = (key, element);

        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // A field that hides one of a base class is listed first, and wins.
            if (!field.IsDefined(typeof(JsonIgnoreAttribute), inherit: true))
                properties.TryAdd(field.Name, new PropertyMetadata { Info = field, IsField = true, Type = field.FieldType });
        }
    }

    public Type ElementType => element_type ?? typeof(JsonData);

    public Type KeyType => key_type ?? typeof(string);
}
