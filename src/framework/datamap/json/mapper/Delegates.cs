namespace VARavo;

/// <summary>Writes exactly one JSON value for <paramref name="value"/>.</summary>
public delegate void ExporterFunc(object value, JsonWriter writer, bool writerIsPrivate, int depth);

/// <inheritdoc cref="ExporterFunc"/>
public delegate void ExporterFunc<in T>(T value, JsonWriter writer, bool writerIsPrivate, int depth);

/// <summary>Converts a JSON scalar to a value of another type.</summary>
public delegate object? ImporterFunc(object input);

/// <inheritdoc cref="ImporterFunc"/>
public delegate TValue ImporterFunc<in TJson, out TValue>(TJson input);

/// <summary>Makes the node for the next value of an untyped read.</summary>
public delegate IJsonWrapper WrapperFactory();
