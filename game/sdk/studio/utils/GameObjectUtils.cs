using Platform.Core;

namespace OndrelSDK.Utils;

public static class GameObjectUtils
{
    /// <summary>Destroys (at the end of the frame) the object behind each live component, then empties the list.</summary>
    public static void DestroyGameObjectsInListAndClear<T>(List<T?> list) where T : Component
    {
        foreach (var item in list)
            if (item && item!.GameObject)
                EngineObject.Destroy(item.GameObject);
        list.Clear();
    }
}
