namespace Velquor.Game.App;

/// <summary>
/// Tells the player, over every screen, that progress cannot be stored: when saving starts to fail, and again as each menu
/// or level opens while it still fails, with the reason that the system gives. It hangs below the screens' heads, whose
/// lives and buttons stay in view, and stays a few seconds, or until the player's next tap or key, as it lies over what
/// the screen shows there.
/// </summary>
public sealed partial class SavingFailsNotice(IPreferences preferences, IChangeRootStateNotifier roots, InputRouter input) : View
{
    /// <summary>Where the notice hangs from the top of the window: below the head of the menu and of the level.</summary>
    public const float BelowTheHead = LevelForm.HeadHeight;

    private const double ShownSeconds = 8;

    protected override void Awake()
    {
        Own(preferences.SavingFault.Subscribe(Show));
        roots.RequestedMainMenu += ShowIfFailing;
        roots.RequestedCoreGame += ShowIfFailing;
        input.Pressed += GoAtATap;
        Own(Disposable.Create(() =>
        {
            roots.RequestedMainMenu -= ShowIfFailing;
            roots.RequestedCoreGame -= ShowIfFailing;
            input.Pressed -= GoAtATap;
        }));
    }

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
            Body.AnimateAnew().FadeTo(0, 0.2).OnComplete(() => Body.Active = false);
    }

    private void ShowIfFailing() => Show(preferences.SavingFault.CurrentValue);

    private void Show(SavingFault fault)
    {
        if (fault == SavingFault.None)
        {
            Body.AnimateAnew();
            Body.Active = false;
            return;
        }

        text.Localize(TextOf(fault));
        Body.Active = true;
        Body.AnimateAnew().FadeTo(1, 0.2).Then().Wait(ShownSeconds).Then().FadeTo(0, 0.4).OnComplete(() => Body.Active = false);
    }
}
