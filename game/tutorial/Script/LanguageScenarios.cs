namespace Velquor.Game.Tutorial;

// Each row names the clue and the cell of its language's first level that the script prefers.

/// <summary>The script in English, for either of the two level libraries, as the setting stands once the quote is shown.</summary>
public sealed class EnglishTutorialScenario(ScenarioServices services, MigrationConfigProvider migration)
    : WordsScenario(services, new("four", "drifted_6"))
{
    protected override TutorialWords ChooseWords() => migration.GetConfigInstance().LibraryId == "library_1.2.3"
        ? new("guide", "if_1") { FirstKeysText = "step4", ReportsAfterWin = true }
        : base.ChooseWords();
}

/// <summary>The script in German.</summary>
public sealed class GermanTutorialScenario(ScenarioServices services) : WordsScenario(services, new("mut", "gut_1"));

/// <summary>The script in Spanish.</summary>
public sealed class SpanishTutorialScenario(ScenarioServices services) : WordsScenario(services, new("duro", "descubriste_4"));

/// <summary>The script in French.</summary>
public sealed class FrenchTutorialScenario(ScenarioServices services) : WordsScenario(services, new("songer", "énigme_5"));

/// <summary>The script in Portuguese.</summary>
public sealed class PortugueseTutorialScenario(ScenarioServices services) : WordsScenario(services, new("oito", "jeito_1"));

/// <summary>The script in Italian.</summary>
public sealed class ItalianTutorialScenario(ScenarioServices services) : WordsScenario(services, new("italia", "finito_1"));

/// <summary>The script in Russian.</summary>
public sealed class RussianTutorialScenario(ScenarioServices services) : WordsScenario(services, new("час", "отлично_4"));
