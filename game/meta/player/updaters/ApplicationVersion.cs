using Platform.Core;
namespace Vantor.Taliq;

/// <summary>The build's version setting, as the save-data updaters and the splash read it.</summary>
public static class ApplicationVersion
{
    public const string Shipped = "0.4.0";

    /// <summary>What each engine sets here: per engine, so no engine (nor test) sees another's.</summary>
    private sealed class EngineHooks
    {
        public string Text = Shipped;
    }

    private static readonly EngineLocal<EngineHooks> Hooks = new(static _ => new EngineHooks());

    /// <summary>The running engine's entries; the defaults when no engine runs.</summary>
    private static EngineHooks Entries => Hooks.Current ?? new EngineHooks();

    /// <summary>The running application's version text; tools and tests may set another.</summary>
    public static string Text
    {
        get => Entries.Text;
        set => Hooks.Of(Engine.Current).Text = value;
    }

    /// <summary>The four-part number of a version text; null for an empty or unreadable text.</summary>
    public static Version? Parse(string? text) => !string.IsNullOrEmpty(text) && Version.TryParse(text, out var v) ? v : null;
}
