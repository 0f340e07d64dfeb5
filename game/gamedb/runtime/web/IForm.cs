/*
 * Collects text fields and binary files for a POST request.
 */
namespace GameDBLibrary;

public interface IForm
{
    void AddField(string key, string value);

    void AddBinaryData(string key, byte[] data, string fileName);
}
