using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// Tells the player, over every screen, when their progress is not being kept: the data folder cannot be
/// written at start, a later save fails, or the saved progress could not be read. Each kind is told at most
/// once a run, as a banner at the top of the screen that stays across scene changes until its OK button
/// closes it. <see cref="Install"/> hears the engine's preference store; game code tells the rest with
/// <see cref="Tell"/>. Main thread.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public enum Kind
    {
        /// <summary>The first save of the run failed: nothing of this run can be kept.</summary>
        CannotSave,
        /// <summary>A save failed after saving had worked.</summary>
        SaveFailed,
        /// <summary>The saved progress could not be read; it was kept aside and a new game started.</summary>
        ProgressUnreadable,
    }

    public const string ObjectName = "SaveProblemNotice";
    public const int SortingOrder = 31000;

    private sealed class State
    {
        public readonly HashSet<Kind> Told = new();
        public bool Installed;
    }

    private static readonly EngineLocal<State> States = new(static _ => new State());

    public Text? title;
    public Text? message;
    public Text? detail;

    /// <summary>Hears the engine's preference store: a failure of its first save is <see cref="Kind.CannotSave"/>,
    /// a later one <see cref="Kind.SaveFailed"/>. Call before the first save.</summary>
    public static void Install(Engine engine)
    {
        var state = States.Of(engine);
        if (state.Installed)
            return;
        state.Installed = true;
        var prefs = engine.Preferences;
        prefs.SaveFailed += reason => Tell(engine, prefs.HasSaved ? Kind.SaveFailed : Kind.CannotSave, reason);
    }

    /// <summary>Whether this kind was already told in the engine's run.</summary>
    public static bool WasTold(Engine engine, Kind kind) => States.Of(engine).Told.Contains(kind);

    /// <summary>Shows the banner of this kind unless it was shown already in this run; <paramref name="reason"/>
    /// (a system message, a path) is shown small under the text.</summary>
    public static void Tell(Engine engine, Kind kind, string reason = "")
    {
        if (!States.Of(engine).Told.Add(kind))
            return;
        var previous = Engine.CurrentOrNull;
        engine.MakeCurrent();
        try
        {
            Build(kind, reason);
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    /// <summary>The banner's texts in the device's language (the start-up popups' choice of languages).</summary>
    public static StartupTexts.Set Texts(Kind kind, string? languageCode = null) => kind switch
    {
        Kind.CannotSave => StartupTexts.Choose(languageCode,
            new("No se puede guardar el progreso", "El juego no puede escribir en su carpeta de datos, así que lo que hagas ahora no se guardará. Comprueba que se pueda escribir en la carpeta y vuelve a iniciar el juego.", "OK"),
            new("Progress cannot be saved", "The game cannot write to its data folder, so what you do now will not be kept. Check that the folder can be written to, then start the game again.", "OK"),
            new("Impossible d'enregistrer la progression", "Le jeu ne peut pas écrire dans son dossier de données : ce que tu fais maintenant ne sera pas conservé. Vérifie que le dossier est accessible en écriture, puis relance le jeu.", "OK"),
            new("Fortschritt kann nicht gespeichert werden", "Das Spiel kann nicht in seinen Datenordner schreiben, daher wird nicht gespeichert, was du jetzt tust. Prüfe, ob der Ordner beschreibbar ist, und starte das Spiel neu.", "OK"),
            new("Não é possível salvar o progresso", "O jogo não consegue gravar na sua pasta de dados, então o que você fizer agora não será guardado. Verifique se a pasta permite gravação e reinicie o jogo.", "OK"),
            new("Impossibile salvare i progressi", "Il gioco non riesce a scrivere nella sua cartella dei dati, quindi ciò che fai ora non verrà conservato. Controlla che la cartella sia scrivibile e riavvia il gioco.", "OK")),
        Kind.SaveFailed => StartupTexts.Choose(languageCode,
            new("Progreso no guardado", "No se pudo guardar tu último progreso. El juego lo seguirá intentando; si sigue pasando, revisa la carpeta de datos del juego.", "OK"),
            new("Progress not saved", "Your latest progress could not be saved. The game keeps trying; if this goes on, check the game's data folder.", "OK"),
            new("Progression non enregistrée", "Ta dernière progression n'a pas pu être enregistrée. Le jeu continue d'essayer ; si cela persiste, vérifie le dossier de données du jeu.", "OK"),
            new("Fortschritt nicht gespeichert", "Dein letzter Fortschritt konnte nicht gespeichert werden. Das Spiel versucht es weiter; wenn das so bleibt, prüfe den Datenordner des Spiels.", "OK"),
            new("Progresso não salvo", "Não foi possível salvar seu último progresso. O jogo continuará tentando; se isso continuar, verifique a pasta de dados do jogo.", "OK"),
            new("Progressi non salvati", "Non è stato possibile salvare i tuoi ultimi progressi. Il gioco continua a provare; se succede ancora, controlla la cartella dei dati del gioco.", "OK")),
        _ => StartupTexts.Choose(languageCode,
            new("No se pudo leer el progreso guardado", "Tu progreso guardado estaba dañado y no se pudo leer. Se ha guardado aparte y ha empezado una partida nueva.", "OK"),
            new("Saved progress could not be read", "Your saved progress was damaged and could not be read. It has been kept aside, and a new game has started.", "OK"),
            new("Progression illisible", "Ta progression enregistrée était endommagée et n'a pas pu être lue. Elle a été mise de côté et une nouvelle partie a commencé.", "OK"),
            new("Gespeicherter Fortschritt nicht lesbar", "Dein gespeicherter Fortschritt war beschädigt und konnte nicht gelesen werden. Er wurde beiseitegelegt, und ein neues Spiel hat begonnen.", "OK"),
            new("Não foi possível ler o progresso salvo", "Seu progresso salvo estava danificado e não pôde ser lido. Ele foi guardado à parte e um novo jogo começou.", "OK"),
            new("Impossibile leggere i progressi salvati", "I tuoi progressi salvati erano danneggiati e non è stato possibile leggerli. Sono stati messi da parte ed è iniziata una nuova partita.", "OK")),
    };

    private static void Build(Kind kind, string reason)
    {
        var texts = Texts(kind);
        var (root, screen) = UiKit.Screen(ObjectName + " " + kind, SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        var banner = UiKit.Place("Banner", screen, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1000, 460), new Vector2(0.5f, 1));
        UiKit.Panel("Panel", banner, UiKit.Cream, 36);
        var notice = root.AddComponent<SaveProblemNotice>();
        notice.title = UiKit.Write(UiKit.Stretch("Title", banner, 50, 360, 50, 24), texts.Title, 54, UiKit.Ink, bold: true);
        notice.message = UiKit.Write(UiKit.Stretch("Message", banner, 50, 150, 50, 110), texts.Text, 38, UiKit.Ink);
        notice.detail = UiKit.Write(UiKit.Stretch("Detail", banner, 50, 20, 330, 320), reason, 26, UiKit.SoftInk, TextAnchor.MiddleLeft);
        UiKit.Button(banner, "OK", texts.Button, "green", new Vector2(1, 0), new Vector2(-170, 90), new Vector2(260, 120))
            .OnClick.AddListener(notice.Close);
    }

    /// <summary>The OK button: the banner goes; its kind is not told again this run.</summary>
    public void Close() => Destroy(GameObject);
}
