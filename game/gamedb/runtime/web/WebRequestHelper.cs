using Platform.Core;
namespace GameDBLibrary;

/// <summary>The request implementation and form factory in use; set once at start-up, before any request.</summary>
public static class WebRequestHelper
{
    /// <summary>What each engine sets here: per engine, so no engine (nor test) sees another's.</summary>
    private sealed class EngineHooks
    {
        public IWebRequest Request = new HTTPRequest();
        public IFormFactory FormFactory = new FormFactory();
    }

    private static readonly EngineLocal<EngineHooks> Hooks = new(static _ => new EngineHooks());

    /// <summary>The running engine's entries; the defaults when no engine runs.</summary>
    private static EngineHooks Entries => Hooks.Current ?? new EngineHooks();

    public static IWebRequest Request
    {
        get => Entries.Request;
        set => Hooks.Of(Engine.Current).Request = value;
    }

    public static IFormFactory FormFactory
    {
        get => Entries.FormFactory;
        set => Hooks.Of(Engine.Current).FormFactory = value;
    }
}
