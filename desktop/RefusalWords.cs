/*
 * Chooses the language and the words for the message box shown when a launch is refused. The
 * program's catch block passes the data folder's path to LanguageOf, hands the resulting code to
 * In, and asks the returned record to Tell the exception. The terminal gets the exception's own
 * message instead, so these texts reach only the box. Languages is the one table behind all of
 * this: it holds the words and also decides which languages count as known.
 */
namespace Velquor.Desktop;

/// <summary>
/// What the box says when the game cannot start, in the player's language: the one chosen in the game, where the data
/// folder's preferences can be read, or else the system's. A refusal of an option or a setting keeps its own words, which
/// name them as they are typed.
/// </summary>
internal sealed record RefusalWords(string Title, IReadOnlyDictionary<LaunchRefusal, string> Texts)
{
    // The key under which the game keeps the language chosen in its settings.
    private const string LanguageKey = "ApplicationLanguage";

    private static readonly Dictionary<LocaleCode, RefusalWords> Languages = new()
    {
        [LocaleCode.EN] = new("Velquor cannot start", new Dictionary<LaunchRefusal, string>
        {
            [LaunchRefusal.AlreadyRunning] = "Velquor is already running on the data folder {0}.",
            [LaunchRefusal.FolderUnusable] = "The data folder {0} cannot be used: {1}",
            [LaunchRefusal.DisplayUnusable] = "This display cannot show the game’s window: {0}.",
            [LaunchRefusal.WindowUnusable] = "The window cannot be opened: {0}",
            [LaunchRefusal.InstallationDamaged] = "The installation is damaged ({0} is missing or cannot be read). Please install the game again.",
        }),
        [LocaleCode.DE] = new("Velquor kann nicht gestartet werden", new Dictionary<LaunchRefusal, string>
        {
            [LaunchRefusal.AlreadyRunning] = "Velquor läuft bereits mit dem Datenordner {0}.",
            [LaunchRefusal.FolderUnusable] = "Der Datenordner {0} kann nicht verwendet werden: {1}",
            [LaunchRefusal.DisplayUnusable] = "Dieser Bildschirm kann das Fenster des Spiels nicht anzeigen: {0}.",
            [LaunchRefusal.WindowUnusable] = "Das Fenster kann nicht geöffnet werden: {0}",
            [LaunchRefusal.InstallationDamaged] = "Die Installation ist beschädigt ({0} fehlt oder ist nicht lesbar). Bitte installiere das Spiel neu.",
        }),
        [LocaleCode.ES] = new("No se puede iniciar Velquor", new Dictionary<LaunchRefusal, string>
        {
            [LaunchRefusal.AlreadyRunning] = "Velquor ya está abierto con la carpeta de datos {0}.",
            [LaunchRefusal.FolderUnusable] = "No se puede usar la carpeta de datos {0}: {1}",
            [LaunchRefusal.DisplayUnusable] = "Esta pantalla no puede mostrar la ventana del juego: {0}.",
            [LaunchRefusal.WindowUnusable] = "No se puede abrir la ventana: {0}",
            [LaunchRefusal.InstallationDamaged] = "La instalación está dañada (falta {0} o no se puede leer). Vuelve a instalar el juego.",
        }),
        [LocaleCode.FR] = new("Impossible de démarrer Velquor", new Dictionary<LaunchRefusal, string>
        {
            [LaunchRefusal.AlreadyRunning] = "Velquor est déjà ouvert avec le dossier de données {0}.",
            [LaunchRefusal.FolderUnusable] = "Le dossier de données {0} est inutilisable\u202F: {1}",
            [LaunchRefusal.DisplayUnusable] = "Cet écran ne peut pas afficher la fenêtre du jeu\u202F: {0}.",
            [LaunchRefusal.WindowUnusable] = "La fenêtre ne peut pas s’ouvrir\u202F: {0}",
            [LaunchRefusal.InstallationDamaged] = "L’installation est endommagée ({0} est absent ou illisible). Veuillez réinstaller le jeu.",
        }),
        [LocaleCode.PT] = new("Não foi possível iniciar o Velquor", new Dictionary<LaunchRefusal, string>
        {
            [LaunchRefusal.AlreadyRunning] = "O Velquor já está aberto com a pasta de dados {0}.",
            [LaunchRefusal.FolderUnusable] = "Não é possível usar a pasta de dados {0}: {1}",
            [LaunchRefusal.DisplayUnusable] = "Esta tela não consegue mostrar a janela do jogo: {0}.",
            [LaunchRefusal.WindowUnusable] = "Não é possível abrir a janela: {0}",
            [LaunchRefusal.InstallationDamaged] = "A instalação está danificada ({0} está faltando ou não pode ser lido). Instale o jogo novamente.",
        }),
        [LocaleCode.IT] = new("Impossibile avviare Velquor", new Dictionary<LaunchRefusal, string>
        {
            [LaunchRefusal.AlreadyRunning] = "Velquor è già aperto con la cartella dei dati {0}.",
            [LaunchRefusal.FolderUnusable] = "Impossibile usare la cartella dei dati {0}: {1}",
            [LaunchRefusal.DisplayUnusable] = "Questo schermo non può mostrare la finestra del gioco: {0}.",
            [LaunchRefusal.WindowUnusable] = "Impossibile aprire la finestra: {0}",
            [LaunchRefusal.InstallationDamaged] = "L’installazione è danneggiata ({0} manca o non è leggibile). Reinstalla il gioco.",
        }),
        [LocaleCode.RU] = new("Не удаётся запустить Velquor", new Dictionary<LaunchRefusal, string>
        {
            [LaunchRefusal.AlreadyRunning] = "Velquor уже открыт с папкой данных {0}.",
            [LaunchRefusal.FolderUnusable] = "Папку данных {0} нельзя использовать: {1}",
            [LaunchRefusal.DisplayUnusable] = "Этот экран не может показать окно игры: {0}.",
            [LaunchRefusal.WindowUnusable] = "Не удаётся открыть окно: {0}",
            [LaunchRefusal.InstallationDamaged] = "Установка повреждена ({0} отсутствует или не читается). Установите игру заново.",
        }),
    };

    /// <summary>
    /// Throws for a language without an entry. LanguageOf returns only codes that Known found in
    /// the table, or English, so the English entry has to stay.
    /// </summary>
    public static RefusalWords In(LocaleCode language) => Languages[language];

    /// <summary>The language chosen in the game on that data folder, or the system's, or English.</summary>
    public static LocaleCode LanguageOf(string? dataPath)
    {
        // The path is null when the launch was refused before the command line had passed its
        // checks; no preferences are read then, and the system's language decides.
        var chosen = dataPath is null ? null : SqlitePreferences.Peek(DataFolder.PreferencesIn(dataPath), LanguageKey);
        // Each step is tried only when the one before gave null. With nothing chosen and a system
        // set to Austrian German, the two-letter name "de" gives DE; a system in Japanese, which
        // has no entry, ends at English.
        return Known(chosen) ?? Known(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName) ?? LocaleCode.EN;
    }

    /// <summary>
    /// A refusal without Telling, such as a wrong --size, fails the pattern and keeps its message.
    /// One with WindowUnusable and the reason "no memory" reads in English "The window cannot be
    /// opened: no memory".
    /// </summary>
    public string Tell(LaunchException refusal) => refusal.Telling is var (kind, arguments) && Texts.TryGetValue(kind, out var text)
        ? string.Format(CultureInfo.InvariantCulture, text, arguments)
        : refusal.Message;

    /// <summary>
    /// Null fails TryParse, so the length is read only from real text. TryParse accepts more than
    /// names: "3" would pass as a number and "en, de" as a combination, and the length test turns
    /// both away. Case does not matter, so "de" and "DE" are the same, but a regional name such as
    /// "de-AT" does not parse and gives null.
    /// </summary>
    private static LocaleCode? Known(string? code) =>
        Enum.TryParse<LocaleCode>(code, ignoreCase: true, out var language) && Languages.ContainsKey(language) && code!.Length == 2 ? language : null;
}
