namespace Velquor.Game.Tutorial;

// Each row is tied to the first level of its language's chain: the keys must be right for the cell under the cursor.

/// <summary>The script in English, for either of the two level libraries.</summary>
public sealed class EnglishTutorialScenario(ScenarioServices services, MigrationConfigProvider migration)
    : WordsScenario(services, migration.GetConfigInstance().LibraryId == "library_1.2.3"
        ? new("guide", "GUIDE", "TUTOR", "F", "if_1", 'I') { FirstKeysText = "step4", ReportsAfterWin = true }
        : new("four", "FOUR", "TTIAL", "DG", "drifted_6", 'E'));

/// <summary>The script in German.</summary>
public sealed class GermanTutorialScenario(ScenarioServices services)
    : WordsScenario(services, new("mut", "MUT", "EA", "CH", "gut_1", 'G'));

/// <summary>The script in Spanish.</summary>
public sealed class SpanishTutorialScenario(ScenarioServices services)
    : WordsScenario(services, new("duro", "DURO", "BE", "TIS", "descubriste_4", 'C'));

/// <summary>The script in French.</summary>
public sealed class FrenchTutorialScenario(ScenarioServices services)
    : WordsScenario(services, new("songer", "SONGER", "I", "UL", "énigme_5", 'M'));

/// <summary>The script in Portuguese.</summary>
public sealed class PortugueseTutorialScenario(ScenarioServices services)
    : WordsScenario(services, new("oito", "OIT", "ME", "DU", "jeito_1", 'J'));

/// <summary>The script in Italian.</summary>
public sealed class ItalianTutorialScenario(ScenarioServices services)
    : WordsScenario(services, new("italia", "ITAL", "R", "UNO", "finito_1", 'F'));

/// <summary>The script in Russian.</summary>
public sealed class RussianTutorialScenario(ScenarioServices services)
    : WordsScenario(services, new("час", "ЧАС", "ПУТЬ", "ВОЛН", "отлично_4", 'И'));
