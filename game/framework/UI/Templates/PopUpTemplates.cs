using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The templates of the framework's own popups, each registered under its resource path: the loading screens,
/// the message, question, connecting and video error popups (each in its folder under <c>game/ui/popups/framework</c>),
/// and the two start-up popups. <see cref="Records"/>
/// gives the popup rows of the kinds among them that the popup manager opens.
/// </summary>
public static partial class PopUpTemplates
{
    public const string Loading = LoadingManagerImpl.LOADING_PREFAB_RESOURCES_PATH + "Default";
    public const string RestartLoading = "UI/PopUps/LoadingRestartPopUp";
    public const string Message = MessagePopUpLayout.Path;
    public const string AndroidPermission = "UI/StartUp/AndroidPermissionPopUp";
    public const string ForceUpdate = "UI/StartUp/ForceUpdatePopUp";

    public static void RegisterAll(Engine engine)
    {
        var resources = engine.Resources;
        resources.RegisterTemplate(Loading, BuildLoading);
        resources.RegisterTemplate(Message, MessagePopUpLayout.Build);
        foreach (var row in PopUpCatalogue.Of(PopUpArea.Framework))
            resources.RegisterTemplate(row.Path, row.Build);
        resources.RegisterTemplate(AndroidPermission, BuildAndroidPermission);
        resources.RegisterTemplate(ForceUpdate, BuildForceUpdate);
    }

    /// <summary>Rows for the kinds the popup manager opens from these templates.</summary>
    /// <remarks>The message's row gives it the sync kind, which the game's own rows give the login's sync popup.</remarks>
    public static List<PopUpData> Records() =>
        PopUpCatalogue.Of(PopUpArea.Framework).Select(r => r.Record())
            .Append(new PopUpData { id = "SyncPopUp", popUpType = PopUpType.Sync, resourcePath = Message }).ToList();
}
