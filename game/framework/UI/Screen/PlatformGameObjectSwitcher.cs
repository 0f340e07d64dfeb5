using Platform.Core;

/// <summary>Shows the Android variant of an object and hides the iOS one.</summary>
public class PlatformGameObjectSwitcher : Behaviour
{
    public GameObject? objAndroid;
    public GameObject? objIos;

    protected override void Awake()
    {
        if (objAndroid != null)
            objAndroid.SetActive(true);
        if (objIos != null)
            objIos.SetActive(false);
    }
}
