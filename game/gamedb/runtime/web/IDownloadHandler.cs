/*
 * Gives a response body as raw bytes or as text.
 */
namespace GameDBLibrary;

public interface IDownloadHandler
{
    byte[] GetData();

    string GetText();
}
