using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The templates of the framework's own popups, each registered under its resource path: the loading screens,
/// the message, question, connecting and video error popups, and the two start-up popups. <see cref="Records"/>
/// gives the popup rows of the kinds among them that the popup manager opens.
/// </summary>
public static partial class PopUpTemplates
{
    public const string Loading = LoadingManagerImpl.LOADING_PREFAB_RESOURCES_PATH + "Default";
    public const string RestartLoading = "UI/PopUps/LoadingRestartPopUp";
    public const string Message = "UI/PopUps/MessagePopUp";
    public const string Confirmation = "UI/PopUps/ConfirmationPopUp";
    public const string Connecting = "UI/PopUps/ConnectingPopUp";
    public const string VideoError = "UI/PopUps/VideoErrorPopUp";
    public const string AndroidPermission = "UI/StartUp/AndroidPermissionPopUp";
    public const string ForceUpdate = "UI/StartUp/ForceUpdatePopUp";

    public static void RegisterAll(Engine engine)
    {
        var resources = engine.Resources;
        resources.RegisterTemplate(Loading, BuildLoading);
        resources.RegisterTemplate(RestartLoading, BuildRestartLoading);
        resources.RegisterTemplate(Message, BuildMessage);
        resources.RegisterTemplate(Confirmation, BuildConfirmation);
        resources.RegisterTemplate(Connecting, BuildConnecting);
        resources.RegisterTemplate(VideoError, BuildVideoError);
        resources.RegisterTemplate(AndroidPermission, BuildAndroidPermission);
        resources.RegisterTemplate(ForceUpdate, BuildForceUpdate);
    }

    /// <summary>Rows for the kinds the popup manager opens from these templates.</summary>
    public static List<PopUpData> Records() => new()
    {
        new() { id = "LoadingRestart", popUpType = PopUpType.RestartLoading, resourcePath = RestartLoading },
        new() { id = "SyncPopUp", popUpType = PopUpType.Sync, resourcePath = Message },
        new() { id = "ConfirmationPopUp", popUpType = PopUpType.Confirmation, resourcePath = Confirmation },
        new() { id = "ConnectingPopUp", popUpType = PopUpType.Connecting, resourcePath = Connecting },
        new() { id = "VideoErrorPopUp", popUpType = PopUpType.VideoError, resourcePath = VideoError },
    };
}
