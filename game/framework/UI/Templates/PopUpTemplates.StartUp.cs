/*
 * Builds the two popups that belong to start-up: the request to allow notifications and the notice
 * that a newer version is available. Both follow one pattern: a root with a backdrop and window, a
 * controller added to the root, then references to the title, body and button caption. Those three
 * texts are created empty, and the wording for six languages is stored in the controller's own
 * fields instead of going through localisation keys. RegisterAll registers both builders by path,
 * and neither sets a popup kind here.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

public static partial class PopUpTemplates
{
    private static GameObject BuildAndroidPermission()
    {
        // Order 600 is shared with the update popup and ranks above both loading screens, at 500
        // and 450.
        var (go, root) = PopUpRoot("AndroidPermissionPopUp", sortingOrder: 600);
        go.SetActive(true);
        Backdrop(root);
        // The window creates its own title label and returns it through the out parameter, so the
        // controller can be given it below.
        var window = Window(root, new Vector2(920, 860), "", out var title);
        var text = Body(window, "", bottom: 300, size: 42);
        var popUp = go.AddComponent<AndroidPermissionPopUpController>();
        popUp.title = title;
        popUp.text = text;
        var button = Button(window, "Allow", "", "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(460, 150));
        // The caption is a child of the button, so it is looked up there; includeInactive lets the
        // search succeed even when that child is switched off.
        popUp.buttonText = button.GetComponentInChildren<Text>(includeInactive: true);
        popUp.spinner = Spinner(window, new Vector2(0.5f, 0), new Vector2(0, 310), 100).GameObject;
        // The template starts with the spinner hidden. The controller holds its object, not just a
        // component, so the whole spinner can be switched on.
        popUp.spinner.SetActive(false);
        // A new language needs a title, a text and a button caption, plus matching fields on the
        // controller; the literals here are the wording itself, not keys.
        popUp.englishTitle = "Notifications";
        popUp.englishText = "Allow notifications so we can tell you when your lives are full and your dishes are ready.";
        popUp.englishButtonText = "Continue";
        popUp.spanishTitle = "Notificaciones";
        popUp.spanishText = "Permite las notificaciones para saber cuándo tus vidas están llenas y tus platos listos.";
        popUp.spanishButtonText = "Continuar";
        popUp.frenchTitle = "Notifications";
        popUp.frenchText = "Autorise les notifications pour savoir quand tes vies sont pleines et tes plats prêts.";
        popUp.frenchButtonText = "Continuer";
        popUp.germanTitle = "Mitteilungen";
        popUp.germanText = "Erlaube Mitteilungen, damit wir dir sagen können, wann deine Leben voll und deine Gerichte fertig sind.";
        popUp.germanButtonText = "Weiter";
        // Portuguese title and text use the short field prefix on this controller, but the button
        // caption uses the long one; the update popup uses the long one for all three.
        popUp.portTitle = "Notificações";
        popUp.portText = "Permita as notificações para saber quando as suas vidas estão cheias e os pratos prontos.";
        popUp.portugueseButtonText = "Continuar";
        popUp.italianTitle = "Notifiche";
        popUp.italianText = "Consenti le notifiche per sapere quando le tue vite sono piene e i tuoi piatti pronti.";
        popUp.italianButtonText = "Continua";
        return go;
    }

    private static GameObject BuildForceUpdate()
    {
        var (go, root) = PopUpRoot("ForceUpdatePopUp", sortingOrder: 600);
        go.SetActive(true);
        Backdrop(root);
        var window = Window(root, new Vector2(920, 860), "", out var title);
        var icon = Place("Icon", window, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(160, 160));
        Sprite(icon, "arrow_up_green");
        // The top inset of 360 keeps the text clear of the icon: centred 260 below the top edge
        // and 160 high, the icon ends at 340.
        var text = Body(window, "", top: 360, bottom: 260, size: 42);
        var popUp = go.AddComponent<ForceUpdatePopUpController>();
        // Looks on the root only, so an animator placed on a child would not be found by this
        // call.
        popUp.animator = go.GetComponent<Platform.Animation.Animator>();
        popUp.title = title;
        popUp.text = text;
        // The popup is passed to Bind as an argument and the lambda is static, so the handler
        // captures nothing from this builder.
        var button = Button(window, "Update", "", "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(460, 150))
            .Bind(popUp, static t => t.OpenShop());
        popUp.buttonText = button.GetComponentInChildren<Text>(includeInactive: true);
        // Bind returns the button, so the handler is attached and its object stored in one step;
        // the controller can then show or hide the close button as a whole.
        popUp.closeButton = CloseButton(window).Bind(popUp, static t => t.Close()).GameObject;
        popUp.englishTitle = "New version";
        popUp.englishText = "A new version of the kitchen is ready, with new recipes and fixes.";
        popUp.englishButtonText = "Update";
        popUp.spanishTitle = "Nueva versión";
        popUp.spanishText = "Hay una nueva versión de la cocina, con nuevas recetas y correcciones.";
        popUp.spanishButtonText = "Actualizar";
        popUp.frenchTitle = "Nouvelle version";
        popUp.frenchText = "Une nouvelle version de la cuisine est prête, avec de nouvelles recettes et des corrections.";
        popUp.frenchButtonText = "Mettre à jour";
        popUp.germanTitle = "Neue Version";
        popUp.germanText = "Eine neue Version der Küche ist da, mit neuen Rezepten und Korrekturen.";
        popUp.germanButtonText = "Aktualisieren";
        popUp.portugueseTitle = "Nova versão";
        popUp.portugueseText = "Uma nova versão da cozinha está pronta, com novas receitas e correções.";
        popUp.portugueseButtonText = "Atualizar";
        popUp.italianTitle = "Nuova versione";
        popUp.italianText = "È pronta una nuova versione della cucina, con nuove ricette e correzioni.";
        popUp.italianButtonText = "Aggiorna";
        return go;
    }
}
