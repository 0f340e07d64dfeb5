using System.Numerics;
using Platform.Core;

/// <summary>Base of scene components found or made on demand: an active one, a copy of a template at "T/T" or "T" or of an inactive one, or a new object.</summary>
public abstract class LoadableGameobject<T> : Behaviour where T : LoadableGameobject<T>
{
    public static T Load(bool dontDestroyOnLoad)
    {
        var found = GameObject.FindObjectOfType<T>();
        if (found != null)
            return found;
        var name = typeof(T).Name;
        var resources = Engine.Current.Resources;
        var template = resources.HasTemplate(name + "/" + name) ? resources.Load<GameObject>(name + "/" + name)
            : resources.HasTemplate(name) ? resources.Load<GameObject>(name)
            : GameObject.FindObjectOfType<T>(includeInactive: true)?.GameObject;
        T made;
        if (template != null)
        {
            var copy = Instantiate(template);
            made = copy.GetComponent<T>()!;
        }
        else
        {
            var go = new GameObject(name);
            made = (T)go.AddComponent(typeof(T));
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalScale = Vector3.One;
        }
        if (dontDestroyOnLoad)
            DontDestroyOnLoad(made.GameObject);
        made.GameObject.Name = name;
        return made;
    }

    public void Dispose() => Destroy(GameObject);
}
