/*
 * Checks once, as the state part starts, whether to show the hard level popup, and hides it when
 * the part ends.
 */
namespace Velquor.Game.Screens;

/// <summary>Explains hard levels at the start of the first one.</summary>
public sealed class HardStatesTutorial(IHardLevelsController hardLevels, IHapticProvider haptics) : UIForegroundElementView, IStatePart
{
    public void InitStatePart()
    {
        if (hardLevels is { IsLevelHard: true, IsTutorialCompleted: false })
        {
            haptics.Play(HapticType.Success);
            ShowView();
        }
    }

    public void DisposeStatePart() => HideView();

    protected override Node Build() => Kit.Popup("HardLevels.Header.HardLevel",
        Kit.Emblem("items/flame", Theme.Hard),
        Kit.Note("HardLevels.Tutorial"),
        Kit.PrimaryButton("Button.GotIt", Theme.Hard).Does(Complete));

    private void Complete()
    {
        // Leaving the level hides the popup without this call, so a tutorial that was not
        // confirmed can appear again at the next hard level.
        hardLevels.SetTutorialCompleted();
        HideView();
    }
}
