namespace Vantor.Korv;

/// <summary>An object whose record can be written to and read from JSON text.</summary>
public interface ISerializableObject<T>
{
    string Serialize();

    T? Deserialize(string serializedData);
}
