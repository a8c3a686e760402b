/*
 * Lays out the developer's panel and ties each control to its handler. The tab opens the panel
 * through ChangeActivity, which also fills in the current values. The level jumps and the three
 * board buttons close it again, while setting hints or flipping a switch leaves it open.
 */
namespace Velquor.Game.Services;

partial class CheatPanel
{
    private readonly TextField hintCounter = new();
    /// <summary>
    /// The switches and the hint field exist before Build, which only places them; OnBuilt attaches
    /// the switches' handlers.
    /// </summary>
    private readonly KitSwitch forceProdCdnToggle = Kit.Switch();
    private readonly KitSwitch downloadingToggle = Kit.Switch();
    private LevelJumpRow basicRow = null!;
    private LevelJumpRow rareRow = null!;
    private LevelJumpRow dailyRow = null!;
    private LevelJumpRow secretRow = null!;
    private Node panel = null!;

    protected override Node Build() => new(
        DeveloperKit.Tab("Cheats", Icon.Star, 90, () => ChangeActivity(true)),
        panel = DeveloperKit.Panel("Cheats", () => ChangeActivity(false),
            basicRow = JumpRow("Level", number => OnLevelGoClick(number).Forget()),
            rareRow = JumpRow("Rare", number => OnRareLevelGoClick(number).Forget()),
            dailyRow = JumpRow("Daily", OnDailyLevelGoClick),
            secretRow = JumpRow("Secret", OnSecretLevelGoClick),
            Labelled("Hints",
                hintCounter.Sized(180, DeveloperKit.ControlHeight).Named("Hints.Number"),
                DeveloperKit.Button("Set", SetHints)),
            Kit.Divider(),
            Labelled("Force production CDN", forceProdCdnToggle),
            Labelled("Download levels", downloadingToggle),
            Kit.Row(
                ClosingButton("Solve", () => level.RaiseEvent<DecodedAllWordEvent>()),
                ClosingButton("Reset", () => ResetLevel().Forget()),
                ClosingButton("Rebuild", CreateLevel))));

    private static Row Labelled(string title, params IEnumerable<Node?> controls) =>
        Kit.Row([Kit.Body().Saying(title).Left().Grow(), .. controls]);

    /// <summary>
    /// The combined delegate runs the jump first and then closes the panel. An asynchronous jump
    /// returns at its first real wait, so the panel closes without waiting for it to finish.
    /// </summary>
    private LevelJumpRow JumpRow(string title, Action<int> go) => new(title, go + (_ => ChangeActivity(false)), logger);

    private KitButton ClosingButton(string text, Action action) =>
        DeveloperKit.Button(text, action).Does(() => ChangeActivity(false)).Grow();
}
