using System.Text.Json;
using Platform.Core;
using Vantor.Korv;

namespace Vantor.Common.Data;

/// <summary>A scene component that carries one data record (the level editor's pieces derive from it).</summary>
public class DBGameObject<T> : Behaviour, ISerializableObject<T>, IEditorGO where T : class
{
    public string Id = "";
    public T? Data;
    public bool IsInitialized;

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        InitActions(forceInit);
    }

    public virtual void Populate() { }

    public virtual void Populate(T data) { }

    public void Populate<M>(M data)
    {
        if (data is T record)
            Populate(record);
        else
            Debug.LogWarning("[" + GetType().Name + "] Incorrect type to populate");
    }

    /// <summary>Destroys every child object at once.</summary>
    public virtual void Clean()
    {
        foreach (var child in Transform.Children.ToArray())
            DestroyImmediate(child.GameObject);
    }

    public virtual string Serialize() => RecordJson.Serialize(Data);

    /// <summary>Replaces <see cref="Data"/> with the record read from the text when the text is not empty;
    /// text that does not parse is logged and <see cref="Data"/> is kept.</summary>
    public virtual T? Deserialize(string serializedData)
    {
        if (string.IsNullOrEmpty(serializedData))
            return Data;
        try
        {
            Data = RecordJson.Deserialize<T>(serializedData);
        }
        catch (JsonException e)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to read data: " + e.Message);
        }
        return Data;
    }

    protected virtual void InitActions(bool forceInit) { }
}
