namespace OndrelSDK.EventTracker.Backends;

/// <summary>A postponed event: its name and optional properties.</summary>
public readonly record struct EventData(string name, IReadOnlyDictionary<string, object?>? properties);

/// <summary>A postponed user property.</summary>
public readonly record struct UserPropertyData(string propertyName, string value);
