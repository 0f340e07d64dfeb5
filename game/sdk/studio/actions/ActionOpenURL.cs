using Platform.Core;
using Platform.Services;

namespace OndrelSDK.Actions;

/// <summary>Opens its address outside the game.</summary>
public class ActionOpenURL : Behaviour
{
    public string url = "";

    public void Do() => VendorServices.Urls.Open(url);
}
