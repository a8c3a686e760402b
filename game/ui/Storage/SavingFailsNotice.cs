namespace Velquor.Game.Ui;

/// <summary>Tells the player, over every screen, while progress cannot be stored; it goes once a save goes through.</summary>
public sealed partial class SavingFailsNotice(IPreferences preferences) : View
{
    protected override void Awake() => Own(preferences.SavingFails.Subscribe(fails => Body.Active = fails));
}
