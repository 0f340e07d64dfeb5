using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The menu's what's-new and no-more-levels popups (each in its own folder beside this file), with the
/// content of this version's what's-new row.</summary>
public static class MenuPopUps
{
    public const string WhatsNewContent = "UI/Meta/WhatsNew/V040";

    public static void Install(Engine engine)
    {
        if (!engine.Resources.HasTemplate(WhatsNewContent))
            engine.Resources.RegisterTemplate(WhatsNewContent, WhatsNewPopUpLayout.BuildTopBarPicture);
        PopUpCatalogue.Install(engine, PopUpArea.Menu);
    }
}
