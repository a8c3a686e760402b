namespace Velquor.Game.App;

/// <summary>
/// Tells the player, over every screen, that progress cannot be stored: when saving starts to fail, and again as each menu
/// or level opens while it still fails, with the reason that the system gives. It hangs below the screens' heads, whose
/// lives and buttons stay in view; it takes that room from what lies beneath, the quote on a level's board and the logo in
/// the menu, which move down below it. It stays a few seconds, or until the player's next tap or key. In the same place it
/// tells, once for each damage, that a file of the installation cannot be read and that the game should be installed again.
/// </summary>
public sealed partial class SavingFailsNotice(
    IPreferences preferences, IChangeRootStateNotifier roots, InputRouter input, LostContent lostContent) : HangingNotice(input)
{
    private const string LostContentKey = "StartupFailed.Damaged";

    /// <summary>Where the notice hangs from the top of the window: below the head of the menu and of the level.</summary>
    public const float BelowTheHead = LevelForm.HeadHeight;

    private const double ShownSeconds = 8;

    protected override void Awake()
    {
        base.Awake();
        Own(preferences.SavingFault.Subscribe(Show));
        roots.RequestedMainMenu += ShowIfFailing;
        roots.RequestedCoreGame += ShowIfFailing;
        lostContent.Reported += TellOfLostContent;
        if (lostContent.Any)
            TellOfLostContent();
        Own(Disposable.Create(() =>
        {
            lostContent.Reported -= TellOfLostContent;
            roots.RequestedMainMenu -= ShowIfFailing;
            roots.RequestedCoreGame -= ShowIfFailing;
        }));
    }

    private static string TextOf(SavingFault fault) => fault switch
    {
        SavingFault.DiskFull => "SavingFails.DiskFull",
        SavingFault.ReadOnly => "SavingFails.ReadOnly",
        SavingFault.FolderGone => "SavingFails.FolderGone",
        SavingFault.Locked => "SavingFails.Locked",
        _ => "SavingFails.Text",
    };

    private void ShowIfFailing() => Show(preferences.SavingFault.CurrentValue);

    private void TellOfLostContent()
    {
        if (preferences.SavingFault.CurrentValue == SavingFault.None)
            Show(LostContentKey);
    }

    private void Show(SavingFault fault)
    {
        if (fault == SavingFault.None)
        {
            Body.AnimateAnew();
            Hide();
            return;
        }

        Show(TextOf(fault));
    }

    private void Show(string key)
    {
        text.Localize(key);
        Appear(ShownSeconds);
    }
}
