using System.Text;

namespace Tools.StudioGen;

/// <summary>
/// The one description of the studio SDK's typed families (variables, their change events, game events,
/// listeners, responses, references) and the code generated from it into game/sdk/studio/Generated.
/// </summary>
public static class StudioTypesGenerator
{
    private sealed record Kind(string Key, string Type, bool Clampable = false, bool Sealed = false,
        string? VariablePath = null, string? EventPath = null, string? ListenerPath = null, bool Reference = true,
        string? EventName = null);

    private static readonly Kind[] Kinds =
    [
        new("Bool", "bool", Sealed: true, VariablePath: "Ondrel/Variables/bool", EventPath: "Ondrel/Events/Boolean", ListenerPath: "Ondrel/Listeners/bool Event Listener"),
        new("Byte", "byte", Clampable: true, VariablePath: "Ondrel/Variables/byte", EventPath: "Ondrel/Events/Byte", ListenerPath: "Ondrel/Listeners/byte Event Listener"),
        new("SByte", "sbyte", Clampable: true, VariablePath: "Ondrel/Variables/sbyte", EventPath: "Ondrel/Events/sbyte", ListenerPath: "Ondrel/Listeners/sbyte Event Listener"),
        new("Short", "short", Clampable: true, VariablePath: "Ondrel/Variables/short", EventPath: "Ondrel/Events/Short", ListenerPath: "Ondrel/Listeners/short Event Listener"),
        new("UShort", "ushort", Clampable: true, VariablePath: "Ondrel/Variables/ushort", EventPath: "Ondrel/Events/Ushort", ListenerPath: "Ondrel/Listeners/ushort Event Listener"),
        new("Int", "int", Clampable: true, VariablePath: "Ondrel/Variables/int", EventPath: "Ondrel/Events/Int", ListenerPath: "Ondrel/Listeners/int Event Listener"),
        new("UInt", "uint", Clampable: true, VariablePath: "Ondrel/Variables/uint", EventPath: "Ondrel/Events/uint", ListenerPath: "Ondrel/Listeners/uint Event Listener"),
        new("Long", "long", Clampable: true, VariablePath: "Ondrel/Variables/long", EventPath: "Ondrel/Events/long", ListenerPath: "Ondrel/Listeners/long Event Listener"),
        new("ULong", "ulong", Clampable: true, VariablePath: "Ondrel/Variables/ulong", EventPath: "Ondrel/Events/Ulong", ListenerPath: "Ondrel/Listeners/ulong Event Listener"),
        new("Float", "float", Clampable: true, VariablePath: "Ondrel/Variables/float", EventPath: "Ondrel/Events/Float", ListenerPath: "Ondrel/Listeners/float Event Listener"),
        new("Double", "double", Clampable: true, VariablePath: "Ondrel/Variables/double", EventPath: "Ondrel/Events/Double", ListenerPath: "Ondrel/Listeners/double Event Listener"),
        new("Char", "char", Sealed: true, VariablePath: "Ondrel/Variables/char", EventPath: "Ondrel/Events/Char", ListenerPath: "Ondrel/Listeners/char Event Listener"),
        new("String", "string", Sealed: true, VariablePath: "Ondrel/Variables/string", EventPath: "String", ListenerPath: "Ondrel/Listeners/string Event Listener"),
        new("Color", "Color", VariablePath: "Ondrel/Variables/Structs/Color"),
        new("Color32", "Color32", VariablePath: "Ondrel/Variables/Structs/Color32"),
        new("Vector2", "Vector2", Sealed: true, VariablePath: "Ondrel/Variables/Structs/Vector2", EventPath: "Ondrel/Events/Structs/Vector2", ListenerPath: "Ondrel/Listeners/Vector2 Event Listener"),
        new("Vector3", "Vector3", Sealed: true, VariablePath: "Ondrel/Variables/Structs/Vector3", EventPath: "Ondrel/Events/Structs/Vector3", ListenerPath: "Ondrel/Listeners/Vector3 Event Listener"),
        new("Vector4", "Vector4", Sealed: true, VariablePath: "Ondrel/Variables/Structs/Vector4", EventPath: "Structs/Vector4", ListenerPath: "Ondrel/Listeners/Vector4 Event Listener"),
        new("Quaternion", "Quaternion", Sealed: true, VariablePath: "Ondrel/Variables/Structs/Quaternion", EventPath: "Ondrel/Events/Structs/Quaternion", ListenerPath: "Ondrel/Listeners/Quaternion Event Listener"),
        new("LayerMask", "LayerMask", VariablePath: "Ondrel/Variables/LayerMask"),
        new("AnimationCurve", "AnimationCurve", VariablePath: "Ondrel/Variables/AnimationCurve"),
        new("AudioClip", "AudioClip", VariablePath: "Ondrel/Variables/AudioClip", EventPath: "Ondrel/Events/AudioClip", ListenerPath: "Ondrel/Listeners/AudioClip Event Listener"),
        new("GameObject", "GameObject", VariablePath: "Ondrel/Variables/GameObject", EventPath: "Ondrel/Events/GameObject", ListenerPath: "Ondrel/Listeners/GameObject Event Listener"),
        new("Object", "EngineObject", VariablePath: "Ondrel/Variables/Object", EventPath: "Ondrel/Events/Object", ListenerPath: "Ondrel/Listeners/Object Event Listener"),
        new("Sprite", "Sprite", Sealed: true, VariablePath: "Ondrel/Variables/SpriteVariable", Reference: false),
        new("Scene", "SceneInfo", Sealed: true, VariablePath: "Ondrel/Variables/Scene", EventName: "SceneInfoEvent"),
    ];

    private const string Usings = """
        using System.Numerics;
        using Platform.Animation;
        using Platform.Audio;
        using Platform.Core;
        using Platform.Drawing;
        using Platform.Physics;
        """;

    private static string Header(string ns, params string[] more)
    {
        var b = new StringBuilder("// <auto-generated>Made by tools/StudioGen from the description in StudioTypesGenerator.cs; edit it there and run dotnet run --project tools/StudioGen.</auto-generated>\n");
        foreach (var line in Usings.Split('\n'))
            b.Append(line.Trim()).Append('\n');
        foreach (var m in more)
            b.Append("using ").Append(m).Append(";\n");
        b.Append("\nnamespace ").Append(ns).Append(";\n");
        return b.ToString();
    }

    private static string VariableEvent(Kind k) => k.EventName ?? k.Key + "Event";

    public static IReadOnlyDictionary<string, string> Generate()
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);

        var v = new StringBuilder(Header("OndrelSDK.Variables", "OndrelSDK.Assets", "OndrelSDK.Events.Responses"));
        var ve = new StringBuilder(Header("OndrelSDK.Variables", "OndrelSDK.Events.Responses"));
        foreach (var k in Kinds)
        {
            v.Append('\n').Append($"[CataloguePath(\"{k.VariablePath}\")]\n");
            v.Append($"public {(k.Sealed ? "sealed " : "")}partial class {k.Key}Variable : BaseVariable<{k.Type}, {VariableEvent(k)}>\n{{\n");
            if (k.Clampable)
            {
                v.Append("    public override bool Clampable => true;\n\n");
                v.Append($"    protected override {k.Type} ClampValue({k.Type} value) => ClampByOrder(value);\n");
            }
            v.Append("}\n");
            ve.Append($"\npublic sealed class {VariableEvent(k)} : EngineEvent<{k.Type}>\n{{\n}}\n");
        }
        files["Variables.g.cs"] = v.ToString();
        files["VariableEvents.g.cs"] = ve.ToString();

        var ev = new StringBuilder(Header("OndrelSDK.Events.Game_Events", "OndrelSDK.Assets"));
        var rs = new StringBuilder(Header("OndrelSDK.Events.Responses"));
        var ls = new StringBuilder(Header("OndrelSDK.Events.Listeners", "OndrelSDK.Assets", "OndrelSDK.Events.Game_Events", "OndrelSDK.Events.Responses"));
        foreach (var k in Kinds.Where(k => k.EventPath is not null).OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            ev.Append($"\n[CataloguePath(\"{k.EventPath}\")]\npublic class {k.Key}GameEvent : GameEventBase<{k.Type}>\n{{\n}}\n");
            rs.Append($"\npublic class {k.Key}EngineEvent : EngineEvent<{k.Type}>\n{{\n}}\n");
            ls.Append($"\n[CataloguePath(\"{k.ListenerPath}\")]\npublic class {k.Key}GameEventListener : BaseGameEventListener<{k.Type}, {k.Key}GameEvent, {k.Key}EngineEvent>\n{{\n}}\n");
        }
        files["GameEvents.g.cs"] = ev.ToString();
        files["Responses.g.cs"] = rs.ToString();
        files["Listeners.g.cs"] = ls.ToString();

        var rf = new StringBuilder(Header("OndrelSDK.References", "OndrelSDK.Variables"));
        foreach (var k in Kinds.Where(k => k.Reference).OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            rf.Append($"\n[Serializable]\npublic class {k.Key}Reference : BaseReference<{k.Type}, {k.Key}Variable>\n{{\n");
            rf.Append($"    public {k.Key}Reference() {{ }}\n\n    public {k.Key}Reference({k.Type} value) : base(value) {{ }}\n}}\n");
        }
        files["References.g.cs"] = rf.ToString();
        return files;
    }

    /// <summary>The output folder in the repository: the nearest folder holding HexKitchen.sln above the
    /// running binaries, else above the current folder.</summary>
    public static string OutputFolder()
    {
        var root = FindRoot(AppContext.BaseDirectory) ?? FindRoot(Environment.CurrentDirectory)
                   ?? throw new DirectoryNotFoundException("No HexKitchen.sln above " + AppContext.BaseDirectory + ".");
        return Path.Combine(root, "game", "sdk", "studio", "Generated");
    }

    private static string? FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "HexKitchen.sln")))
                return dir.FullName;
        return null;
    }
}

