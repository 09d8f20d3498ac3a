namespace VARavo;

/// <summary>
/// Marks objects that are written with their type's name as "@type", so that they can be read into an interface.
/// </summary>
public interface IRealType;
