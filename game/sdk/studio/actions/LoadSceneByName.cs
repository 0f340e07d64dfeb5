using Platform.Core;

namespace OndrelSDK.Actions;

/// <summary>Loads a scene by name in place of the open ones.</summary>
public class LoadSceneByName : Behaviour
{
    public void Do(string sceneName) => Engine.Current.Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Single);
}
