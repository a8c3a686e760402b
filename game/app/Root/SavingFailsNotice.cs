namespace Velquor.Game.App;

/// <summary>
/// Tells the player, over every screen, that progress cannot be stored: when saving starts to fail, and again as each menu
/// or level opens while it still fails, with the reason that the system gives. It hangs below the screens' heads, whose
/// lives and buttons stay in view; it takes that room from what lies beneath, the quote on a level's board and the logo in
/// the menu, which move down below it. It stays a few seconds, or until the player's next tap or key. In the same place it
/// tells, once for each damage, that a file of the installation cannot be read and that the game should be installed again.
/// </summary>
public sealed partial class SavingFailsNotice(
    IPreferences preferences, IChangeRootStateNotifier roots, InputRouter input, LostContent lostContent) : View, IUpdatable
{
    private const string LostContentKey = "StartupFailed.Damaged";

    /// <summary>Where the notice hangs from the top of the window: below the head of the menu and of the level.</summary>
    public const float BelowTheHead = LevelForm.HeadHeight;

    private const double ShownSeconds = 8;

    private readonly NoticeRoom room = new();

    protected override void Awake()
    {
        Own(preferences.SavingFault.Subscribe(Show));
        roots.RequestedMainMenu += ShowIfFailing;
        roots.RequestedCoreGame += ShowIfFailing;
        input.Pressed += GoAtATap;
        lostContent.Reported += TellOfLostContent;
        if (lostContent.Any)
            TellOfLostContent();
        Own(Disposable.Create(() =>
        {
            lostContent.Reported -= TellOfLostContent;
            roots.RequestedMainMenu -= ShowIfFailing;
            roots.RequestedCoreGame -= ShowIfFailing;
            input.Pressed -= GoAtATap;
        }));
    }

    // A screen that comes up while the notice shows, as the menu does after the start, makes room for it too.
    public void Update() => room.Keep(Scene, Body);

    private static string TextOf(SavingFault fault) => fault switch
    {
        SavingFault.DiskFull => "SavingFails.DiskFull",
        SavingFault.ReadOnly => "SavingFails.ReadOnly",
        SavingFault.FolderGone => "SavingFails.FolderGone",
        _ => "SavingFails.Text",
    };

    private void GoAtATap(Vector2 position)
    {
        if (Body.Active && Body.Alpha > 0.5f)
            Body.AnimateAnew().FadeTo(0, 0.2).OnComplete(Hide);
    }

    private void Hide()
    {
        Body.Active = false;
        room.GiveBack();
    }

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
        Body.Active = true;
        room.Take(Scene, Body);
        Body.AnimateAnew().FadeTo(1, 0.2).Then().Wait(ShownSeconds).Then().FadeTo(0, 0.4).OnComplete(Hide);
    }
}
