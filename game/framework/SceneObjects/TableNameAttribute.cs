namespace Vantor.Taliq;

/// <summary>Marks the table a record of the remote user database is kept in.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
