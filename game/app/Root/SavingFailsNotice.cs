namespace Velquor.Game.App;

/// <summary>
/// Tells the player, over every screen, that progress cannot be stored: when saving starts to fail, and again as each menu
/// or level opens while it still fails, with the reason that the system gives. It stays a few seconds, as it lies over the
/// top bar.
/// </summary>
public sealed partial class SavingFailsNotice(IPreferences preferences, IChangeRootStateNotifier roots) : View
{
    private const double ShownSeconds = 8;

    protected override void Awake()
    {
        Own(preferences.SavingFault.Subscribe(Show));
        roots.RequestedMainMenu += ShowIfFailing;
        roots.RequestedCoreGame += ShowIfFailing;
        Own(Disposable.Create(() =>
        {
            roots.RequestedMainMenu -= ShowIfFailing;
            roots.RequestedCoreGame -= ShowIfFailing;
        }));
    }

    private static string TextOf(SavingFault fault) => fault switch
    {
        SavingFault.DiskFull => "SavingFails.DiskFull",
        SavingFault.ReadOnly => "SavingFails.ReadOnly",
        SavingFault.FolderGone => "SavingFails.FolderGone",
        _ => "SavingFails.Text",
    };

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
