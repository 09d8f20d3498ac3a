namespace zeph;

/// <summary>An engine object that has an object of the logic behind it.</summary>
public interface IGetRefValue
{
    object? value { get; }
}
