namespace GameDBLibraryEngine;

/// <summary>What the bridge received: the status code and body, or the network error's text.</summary>
public sealed record EngineDownload(int StatusCode, byte[] Data, string? Error);
