namespace GameDBLibrary;

/// <summary>
/// How a remote update ended. <see cref="UpdateError"/> is the update's own failure (query, answer, download,
/// decryption or patch), after which the base text was imported; <see cref="ImportError"/> is the result of
/// the final import (null on success, or when nothing was imported).
/// </summary>
/// <param name="Revision">The revision obtained from the server; -1 when none.</param>
/// <param name="Imported">Whether the final import ran.</param>
public sealed record RemoteUpdateResult(Exception? UpdateError, Exception? ImportError, int Revision, bool Imported);
