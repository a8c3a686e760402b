namespace Velquor.Game.App;

/// <summary>
/// Tells the player, over every screen, that progress cannot be stored: when saving starts to fail, and again as each menu
/// or level opens while it still fails. It stays a few seconds, as it lies over the top bar.
/// </summary>
public sealed partial class SavingFailsNotice(IPreferences preferences, IChangeRootStateNotifier roots) : View
{
    private const double ShownSeconds = 8;

    protected override void Awake()
    {
        Own(preferences.SavingFails.Subscribe(fails => Show(fails)));
        roots.RequestedMainMenu += ShowIfFailing;
        roots.RequestedCoreGame += ShowIfFailing;
        Own(Disposable.Create(() =>
        {
            roots.RequestedMainMenu -= ShowIfFailing;
            roots.RequestedCoreGame -= ShowIfFailing;
        }));
    }

    private void ShowIfFailing() => Show(preferences.SavingFails.CurrentValue);

    private void Show(bool fails)
    {
        if (!fails)
        {
            Body.AnimateAnew();
            Body.Active = false;
            return;
        }

        Body.Active = true;
        Body.AnimateAnew().FadeTo(1, 0.2).Then().Wait(ShownSeconds).Then().FadeTo(0, 0.4).OnComplete(() => Body.Active = false);
    }
}
