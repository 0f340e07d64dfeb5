/*
 * Pairs a remote key with the typed variable that takes its value. RemoteGameConfig walks its
 * lists of these, looks up Name with the variable's current value as the default, and assigns the
 * result. An entry whose variable is null is skipped.
 */
using System.Text.Json.Serialization;
using OndrelSDK.Variables;

namespace OndrelSDK.RemoteConfig;

/// <summary>A remote key written into a shared variable; the variable is referred to, not owned.</summary>
public class RemoteVariableDesc
{
    /// <summary>
    /// Also forms the preference key: "speed" is cached as "Gamec_speed", so a rename no longer
    /// finds the cached value.
    /// </summary>
    [JsonInclude] protected string name = "";

    public string Name => name;
}

public class RemoteBooleanVariableDesc : RemoteVariableDesc
{
    [JsonInclude] protected BoolVariable? variable;

    public RemoteBooleanVariableDesc() { }

    public RemoteBooleanVariableDesc(string name, BoolVariable variable) { this.name = name; this.variable = variable; }

    public BoolVariable? Variable => variable;
}

public class IntRemoteVariableDesc : RemoteVariableDesc
{
    /// <summary>
    /// Remote text that does not parse as a whole number, such as "12.5", arrives here as 0.
    /// </summary>
    [JsonInclude] protected IntVariable? variable;

    public IntRemoteVariableDesc() { }

    public IntRemoteVariableDesc(string name, IntVariable variable) { this.name = name; this.variable = variable; }

    public IntVariable? Variable => variable;
}

public class StringRemoteVariableDesc : RemoteVariableDesc
{
    [JsonInclude] protected StringVariable? variable;

    public StringRemoteVariableDesc() { }

    public StringRemoteVariableDesc(string name, StringVariable variable) { this.name = name; this.variable = variable; }

    public StringVariable? Variable => variable;
}

public class FloatRemoteVariableDesc : RemoteVariableDesc
{
    /// <summary>
    /// A decimal comma is accepted: remote text "1,5" arrives as 1.5.
    /// </summary>
    [JsonInclude] protected FloatVariable? variable;

    public FloatRemoteVariableDesc() { }

    public FloatRemoteVariableDesc(string name, FloatVariable variable) { this.name = name; this.variable = variable; }

    public FloatVariable? Variable => variable;
}
