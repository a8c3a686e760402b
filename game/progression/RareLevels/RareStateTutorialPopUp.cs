/*
 * Walks the player through the cards in Pictures, one press of the button per card. InitStatePart
 * returns to the first card, and NextStep advances until the last, where it starts OnStateExit to
 * fade the view, record completion, report it and hide.
 */
namespace Velquor.Game.Progression;

/// <summary>Explains rare levels in three cards, a click each. It comes again in every rare level until the third click.</summary>
public sealed partial class RareStateTutorialPopUp(RareLevelsService service, RareLevelAnalytics analytics, IHapticProvider haptics)
    : UIForegroundElementView, IStatePart
{
    private const double ExitTime = 0.5;

    private int step;

    public void InitStatePart() => ShowStep(0);

    public void DisposeStatePart() => HideView();

    public async Task OnStateExit()
    {
        await this.AnimateAnew().FadeTo(0, ExitTime);
        if (!service.IsTutorialCompleted)
        {
            service.SetTutorialCompleted();
        }

        analytics.SendRareCategoryTutorShowEvent();
        HideView();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        haptics.Play(HapticType.Success, false);
        // OnStateExit leaves the view faded to 0, so a later showing would be invisible without
        // this.
        Alpha = 1;
        sparks.Play();
    }

    private void NextStep()
    {
        if (step + 1 < Pictures.Length)
        {
            ShowStep(step + 1);
            sparks.Play();
            return;
        }

        sparks.Stop();
        // Blocks presses during the half-second fade, since each would start another exit;
        // ShowStep enables the button again.
        nextButton.Interactable = false;
        OnStateExit().Forget();
    }

    private void ShowStep(int index)
    {
        (step, picture.Picture, nextButton.Interactable) = (index, Picture.Named(Pictures[index]), true);
        text.Localize($"RareTutorial.Step{index}");
        nextButton.Label.Localize(index + 1 < Pictures.Length ? "Button.Continue" : "Button.Play");
    }
}
