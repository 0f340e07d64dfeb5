namespace Tools.TableGen;

/// <summary>One file the generator writes, by its path under game/gamedb/tables/Generated (forward slashes).</summary>
public sealed record GeneratedFile(string Path, string Text);
